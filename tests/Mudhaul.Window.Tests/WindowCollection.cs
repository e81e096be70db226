namespace Mudhaul.Window.Tests;

/// <summary>The native library holds one window per process, so window tests run one at a time.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public class WindowCollection
{
}
