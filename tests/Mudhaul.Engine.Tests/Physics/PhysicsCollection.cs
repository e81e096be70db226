namespace Mudhaul.Engine.Tests.Physics;

/// <summary>Tests that run scenes share class-level engine state, so they run one at a time.</summary>
[CollectionDefinition("Physics", DisableParallelization = true)]
public sealed class PhysicsCollection;
