/*
 * Checks how far and about which axis ObjectRotation, RotateMoveScript and TireRotate turn the
 * object they sit on. Each test builds a PropsWorld around one object named "Prop", sets the
 * component's fields before the scene runs, steps a known number of frames and compares the
 * rotation with one worked out by hand. ObjectRotation is measured against frame time, in degrees
 * a second; the other two turn by a fixed angle each frame, so their cases count frames and not
 * seconds.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Tests.Props;

/// <summary>The three spinning props and the walker, each on a bare object of a fixture of its own.</summary>
[Collection("Scenes")]
public class SpinnerTests
{
    private static float Deg(float d) => d * MathF.PI / 180f;

    /// <summary>
    /// Puts a single T on "Prop", with the start rotation in place before the component is added;
    /// without a start the object begins unturned, so the final rotation is the turn itself.
    /// </summary>
    private static PropsWorld World<T>(Action<T> set, Quaternion? start = null)
        where T : Component, new()
    {
        return new PropsWorld(scene =>
        {
            var go = scene.CreateObject("Prop");
            go.Transform.Rotation = start ?? Quaternion.Identity;
            set(go.AddComponent<T>());
        });
    }

    private static void Close(Quaternion expected, Quaternion actual, string note = "")
    {
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The limit of 0.99999 lets through a difference of about half a degree.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        Assert.True(dot > 0.99999f, $"{note}: {actual} is not {expected}");
    }

    [Fact]
    public void ObjectRotationWithAllThreeFlagsTurnsAboutXThenYThenZ()
    {
        var start = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        using var w = World<ObjectRotation>(r => (r.speed, r.x, r.y, r.z) = (60f, true, true, true), start);
        w.Frames(1);
        // 60° a second for 1/60 s is 1° about each flagged axis.
        var a = Deg(60f * PropsWorld.Dt);
        // Each further turn is multiplied on the right, so it is made about the object's own axes
        // and not the world's.
        var expected = start * Quaternion.CreateFromAxisAngle(Vector3.UnitX, a)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        Close(expected, w.Find("Prop").Transform.Rotation);
    }

    [Theory]
    [InlineData(true, false, false, 1f, 0f, 0f, "x alone")]
    [InlineData(false, false, true, 0f, 0f, 1f, "z alone (a rotor)")]
    [InlineData(false, false, false, 0f, 0f, 0f, "no flag: still")]
    public void ObjectRotationTurnsBySpeedTimesFrameTimeAboutEachFlaggedAxis(bool x, bool y, bool z, float ax, float ay, float az, string note)
    {
        using var w = World<ObjectRotation>(r => (r.speed, r.x, r.y, r.z) = (90f, x, y, z));
        // 30 frames at 1.5° each make the 45° expected below.
        w.Frames(30);
        var axis = new Vector3(ax, ay, az);
        // A zero axis gives no direction to turn about, so the case without flags expects the
        // identity directly.
        var expected = axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, Deg(45f));
        Close(expected, w.Find("Prop").Transform.Rotation, note);
    }

    /// <summary>
    /// The names are also the keys that TurnedInASecond switches on, and the "Tire" prefix picks
    /// the component in the test, so a renamed row must be renamed there too.
    /// </summary>
    public static TheoryData<string, Vector3> PerFrame() => new()
    {
        { "RotateMoveScript about y", Vector3.UnitY },
        { "RotateMoveScript about z", Vector3.UnitZ },
        { "TireRotate about x", Vector3.UnitX },
    };

    /// <summary>Degrees turned in one second of frames at <paramref name="fps"/>.</summary>
    private static float TurnedInASecond(string kind, int fps)
    {
        Action<Scene> build = scene =>
        {
            var go = scene.CreateObject("Prop");
            // With CanCarMove set RotateMoveScript turns about y, and without it about z; a name
            // that matches neither case builds a TireRotate.
            switch (kind)
            {
                case "RotateMoveScript about y":
                    var r = go.AddComponent<RotateMoveScript>();
                    (r.XSpeed, r.CanCarMove) = (0.5f, true);
                    break;
                case "RotateMoveScript about z":
                    var s = go.AddComponent<RotateMoveScript>();
                    (s.XSpeed, s.CanCarMove) = (0.5f, false);
                    break;
                default:
                    var t = go.AddComponent<TireRotate>();
                    (t.x, t.y, t.z, t.Speed) = (1f, 0f, 0f, 0.5f);
                    break;
            }
        };
        using var w = new PropsWorld(build);
        w.Frames(fps, 1f / fps);
        var q = w.Find("Prop").Transform.Rotation;
        // The angle comes from W alone, which is cos(angle / 2): 60° gives 0.866. It tells neither
        // axis nor direction. The clamp keeps a W rounded just above 1 from making Acos return
        // NaN.
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
    }

    [Theory]
    [MemberData(nameof(PerFrame))]
    public void PerFrameSpinnersTurnFasterAtHigherFrameRates(string kind, Vector3 axis)
    {
        // 0.5° a frame: 15° in a second at 30 fps, 60° at 120 fps, about the one axis.
        Assert.Equal(15f, TurnedInASecond(kind, 30), 2);
        Assert.Equal(60f, TurnedInASecond(kind, 120), 2);
        // The angles above say nothing of the axis or the sense of the turn, so a second world
        // compares the whole rotation: 10 frames at 2° make 20°.
        using var w = new PropsWorld(scene =>
        {
            var go = scene.CreateObject("Prop");
            if (kind.StartsWith("Tire", StringComparison.Ordinal))
            {
                var t = go.AddComponent<TireRotate>();
                (t.x, t.Speed) = (1f, 2f);
            }
            else
            {
                var r = go.AddComponent<RotateMoveScript>();
                (r.XSpeed, r.CanCarMove) = (2f, axis == Vector3.UnitY);
            }
        });
        w.Frames(10);
        Close(Quaternion.CreateFromAxisAngle(axis, Deg(20f)), w.Find("Prop").Transform.Rotation);
    }

    [Fact]
    public void TireRotateTurnsEachAxisByItsFactorTimesSpeed()
    {
        using var w = World<TireRotate>(t => (t.x, t.y, t.z, t.Speed) = (2f, 0f, -1f, 3f));
        w.Frames(1);
        // Factors 2, 0 and -1 times speed 3 give 6°, 0° and -3° after one frame, with no frame
        // time in the product.
        Close(Mudhaul.Engine.EulerAngles.ToQuaternion(new Vector3(6f, 0f, -3f)), w.Find("Prop").Transform.Rotation);
    }
}
