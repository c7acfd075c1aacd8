/*
 * Pins how PointerCapture.For turns the lock state, the raw-motion setting and whether raw motion
 * is offered into a pointer mode. A locked cursor is Centred only when raw motion is offered but
 * switched off, and Captured in the other locked rows; an unlocked one stays Free.
 */
using Ridgeline.Desktop.Input;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Input;

public class PointerCaptureTests
{
    [Theory]
    [InlineData(CursorLockMode.None, true, true, PointerMode.Free)]
    [InlineData(CursorLockMode.None, false, true, PointerMode.Free)]
    [InlineData(CursorLockMode.Locked, true, true, PointerMode.Captured)]
    [InlineData(CursorLockMode.Locked, false, true, PointerMode.Centred)]
    // Without raw motion to be had, the captured pointer reads the desktop's motion anyway.
    [InlineData(CursorLockMode.Locked, true, false, PointerMode.Captured)]
    [InlineData(CursorLockMode.Locked, false, false, PointerMode.Captured)]
    public void RawMotionOffIsAHiddenPointerKeptInTheMiddleOnlyWhereRawMotionIsOffered(CursorLockMode lockState, bool raw, bool offered,
        PointerMode mode) =>
        Assert.Equal(mode, PointerCapture.For(lockState, raw, offered));
}
