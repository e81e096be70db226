using Mudhaul.Game.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest;

/// <summary>The contest's class-level state, which outlives scenes: tests that build an arena start it from scratch.</summary>
internal static class ContestState
{
    public static void Reset()
    {
        GamePlayUi.Instance = null;
        AudioHandler.Instance = null;
        AdsManager._instance = null;
        MoveCharacter.instance = null;
        VehicleJump.ifplayerYes = false;
        VehicleJump.ifenemyYes = false;
    }
}
