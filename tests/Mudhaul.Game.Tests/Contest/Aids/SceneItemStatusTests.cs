/*
 * Checks that FncStatus hides the object its component sits on and that a second call on the
 * hidden object changes nothing, with a counting component on the same object to tell a real hide
 * from a repeated one.
 */
using Mudhaul.Engine;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class SceneItemStatusTests
{
    /// <summary>Counts how often its object was hidden.</summary>
    private sealed class HideCounter : Component
    {
        public int Hidden;

        protected override void OnDisabled() => Hidden++;
    }

    [Fact]
    public void HidesItsOwnObjectOnceAndLeavesAHiddenOneAlone()
    {
        SceneItemStatus status = null!;
        HideCounter counter = null!;
        GameObject arrow = null!;
        using var world = new AidsWorld(s =>
        {
            var hint = s.CreateObject("Hint");
            status = hint.AddComponent<SceneItemStatus>();
            counter = hint.AddComponent<HideCounter>();
            arrow = s.CreateObject("Arrow", hint);
        });
        world.Frames(1);

        status.FncStatus();
        Assert.False(status.GameObject.ActiveSelf);
        Assert.False(arrow.ActiveInHierarchy);
        // The child keeps its own flag and is hidden only through its parent, so hiding must not
        // reach down and switch children off.
        Assert.True(arrow.ActiveSelf);
        Assert.Equal(1, counter.Hidden);

        status.FncStatus();
        world.Frames(1);
        Assert.False(status.GameObject.ActiveSelf);
        Assert.Equal(1, counter.Hidden);
    }
}
