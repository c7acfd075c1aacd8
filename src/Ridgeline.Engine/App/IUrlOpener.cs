using System.Diagnostics;

namespace Ridgeline.Engine;

public interface IUrlOpener
{
    /// <summary>Opens the address; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
