using System.Numerics;
using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.Contest.Aids;

/// <summary>Shoves its object by <see cref="Step"/> (local units) in every frame step, as a driving body would move.</summary>
internal sealed class Mover : Component
{
    public Vector3 Step;

    protected override void OnFrame() => Transform.LocalPosition += Step;
}
