using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest.Pull;

/// <summary>
/// A pull on "Level 1" with the first tractor against level 0's rival, whose torque a test may set. Runs the real
/// arena from load; the player works the on-screen gas pedal from "GO" by holding it or by pumping it.
/// </summary>
internal sealed class PullWorld
{
    /// <summary>The pumping rhythm: floored for the first press, s; then each beat, s, starts with the pedal up for the lift, s.</summary>
    public const float FirstPress = 1.6f, Beat = 0.4f, Lift = 0.1f;

    public PullWorld(float? rivalTorque = null) =>
        World = new ArenaWorld(tweak: s =>
        {
            if (rivalTorque is { } t)
            {
                ArenaWorld.SetOpponentTorque(s, 0, t);
            }
        });

    /// <summary>A contest level as the game plays it: the stored tractor and level, in the level's own arena.</summary>
    public PullWorld(int vehicle, int level) =>
        World = new ArenaWorld(keys: s =>
        {
            s.SetInt(Prefs.CharacterId, vehicle);
            s.SetInt(Prefs.CurrentLevel, level);
        }, arena: ArenaStyles.All.First(a => a.Name == ContestLevels.ArenaFor(level)));

    public ArenaWorld World { get; }

    public PlayerCarController Player => World.PlayerCar;

    public PlayerCarController Rival => World.Ui.KexAI!.Car!;

    public PedalButton Gas => World.Find(PedalButton.GasName).GetComponent<PedalButton>()!;

    /// <summary>Half-way between the two tractors along the pull, m (0 at the start).</summary>
    public float Middle => (World.Player.Transform.Position.Z + World.Enemy.Transform.Position.Z) / 2f;

    /// <summary>Steps until the race starts ("GO" plus one second); returns the scaled time then.</summary>
    public float ToStart()
    {
        while (!World.Ui.isTimeStart)
        {
            World.Frames(1);
        }
        return World.Now;
    }

    /// <summary>
    /// Works the gas from the start, pumping or holding, until a finish line decides or <paramref name="limit"/> s
    /// pass; returns whether the player won and the seconds the pull took. <paramref name="watch"/> sees every frame.
    /// The first press comes <paramref name="late"/> s after the start; the rhythm counts from it.
    /// </summary>
    public (bool? Won, float Seconds) Pull(bool pumped, float limit = 60f, Action? watch = null, float late = 0f)
    {
        var start = ToStart();
        while (World.Now - start < late)
        {
            Frame(watch);
        }
        var gas = Gas;
        gas.Press();
        var pressed = World.Now;
        var body = Player.Body!;
        while (!body.IsKinematic && World.Now - start < limit)
        {
            if (pumped)
            {
                var since = World.Now - pressed;
                var down = since < FirstPress || ((since - FirstPress) % Beat) >= Lift;
                if (down != gas.IsDown)
                {
                    if (down)
                    {
                        gas.Press();
                    }
                    else
                    {
                        gas.Release();
                    }
                }
            }
            Frame(watch);
        }
        bool? won = body.IsKinematic ? World.Store.GetInt(Prefs.Coins) > 0 : null;
        return (won, World.Now - start);
    }

    // An arena that halts to ask for a better tractor waits for the player's OK.
    private void Frame(Action? watch)
    {
        if (World.Engine.Time.TimeScale == 0f && World.Ui.pnl_UpgradeMessage.ActiveInHierarchy)
        {
            World.Tap("Btn_MBOk");
        }
        World.Frames(1);
        watch?.Invoke();
    }
}
