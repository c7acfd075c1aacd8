/*
 * Names the end where the value starts, then the end it grows towards.
 */
namespace Ridgeline.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
