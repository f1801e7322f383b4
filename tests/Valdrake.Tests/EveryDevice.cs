using Valdrake.Harness;

namespace Valdrake.Tests;

/// <summary>Runs a theory once with each of the four devices, every one of which must work the interface alone.</summary>
public sealed class EveryDevice : TheoryData<Device>
{
    public EveryDevice()
    {
        foreach (var device in Enum.GetValues<Device>())
            Add(device);
    }
}
