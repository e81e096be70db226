using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>The vehicles' engine loops at idle (the game raises their pitch with the throttle) and the engine start.</summary>
internal static class EngineSounds
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>A slow, knocking old diesel: a loud chug and a clatter on every firing.</summary>
    public static AudioClip Tractor() => new EngineLoop
    {
        FiringHz = 21, Cycles = 26, BodyHz = 75f, PulseLength = 0.22f, Roughness = 0.55f, Clatter = 0.5f, Lope = 0.3f,
        Muffler = 1400f, Hum = 0.25f, Seed = 21,
    }.Render().Normalize(0.85f).ToClip(SoundNames.TractorEngine);

    /// <summary>A big, deep diesel: a heavy rumble with a lighter knock.</summary>
    public static AudioClip Truck() => new EngineLoop
    {
        FiringHz = 28, Cycles = 36, BodyHz = 58f, PulseLength = 0.3f, Roughness = 0.45f, Clatter = 0.25f, Lope = 0.12f,
        Muffler = 700f, Hum = 0.35f, Seed = 28,
    }.Render().Normalize(0.85f).ToClip(SoundNames.TruckEngine);

    /// <summary>A busy diesel with the whine of the hydraulic pump over it.</summary>
    public static AudioClip Excavator()
    {
        var b = new EngineLoop
        {
            FiringHz = 30, Cycles = 36, BodyHz = 68f, PulseLength = 0.26f, Roughness = 0.5f, Clatter = 0.3f, Lope = 0.15f,
            Muffler = 1000f, Hum = 0.3f, Seed = 30,
        }.Render().Normalize(0.8f);
        // The pump: 420 Hz is a whole number of cycles per firing, so the whine repeats with the loop.
        for (var i = 0; i < b.Frames; i++)
        {
            var t = (double)i / Rate;
            var wobble = 1f + 0.25f * Waves.Sine(t * 2.5);
            b[i] += 0.07f * wobble * (Waves.Sine(420 * t) + 0.35f * Waves.Sine(1260 * t));
        }
        return b.Normalize(0.85f).ToClip(SoundNames.ExcavatorEngine);
    }

    /// <summary>A smooth petrol idle: soft, even and round.</summary>
    public static AudioClip CarIdle() => new EngineLoop
    {
        FiringHz = 45, Cycles = 54, BodyHz = 110f, PulseLength = 0.35f, Roughness = 0.3f, Clatter = 0f, Lope = 0.08f,
        Muffler = 600f, Hum = 0.5f, Seed = 45,
    }.Render().Normalize(0.85f).ToClip(SoundNames.CarIdle);

    /// <summary>The starter motor grinds the engine over, it catches, revs up once and settles toward idle.</summary>
    public static AudioClip Start()
    {
        const double length = 2.6;
        var b = SampleBuffer.OfSeconds(length, Rate);
        // Starter: a whine, pulsing as each cylinder is pushed over compression.
        b.AddVoice(0, 0.85f, t => 150 + 20 * Math.Sin(2 * Math.PI * 7 * t), p => Waves.SoftSaw(p, 14),
            new Envelope(0.02f, 0f, 1f, 0.05f), 0.25f);
        b.Shape(t => t < 0.9 ? 0.55f + 0.45f * Waves.Sine(7 * t) : 1f);
        // Firing: pulses come faster and faster as it catches and revs, then ease back to idle.
        var noise = new NoiseGenerator(77);
        var firing = SampleBuffer.OfSeconds(length, Rate);
        var at = 0.8;
        while (at < length - 0.1)
        {
            var hz = at < 1.3 ? 8 + (at - 0.8) * 90 : 53 - 25 * Math.Min(1, (at - 1.3) / 0.8);
            var level = noise.Range(0.8f, 1.1f) * (float)Math.Min(1.0, (at - 0.75) * 4);
            firing.AddNoise(at, 0f, new Envelope(0.001f, (float)(0.3 / hz), 0f, (float)(0.5 / hz)), (uint)(at * 1000) + 3, level * 0.6f);
            firing.AddVoice(at, 0f, 70, Waves.Sine, new Envelope(0.002f, (float)(0.35 / hz), 0f, (float)(0.6 / hz)), level);
            at += 1 / hz;
        }
        firing.LowPass(1100f);
        b.Mix(firing, 0, 0.8f);
        return b.FadeOut(0.5).Normalize(0.85f).ToClip(SoundNames.EngineStart);
    }
}
