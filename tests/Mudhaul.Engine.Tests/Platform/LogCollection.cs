namespace Mudhaul.Engine.Tests.Platform;

/// <summary>Tests that capture the process-wide log run one at a time.</summary>
[CollectionDefinition("Log", DisableParallelization = true)]
public class LogCollection
{
}
