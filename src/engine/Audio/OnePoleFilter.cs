namespace Mudhaul.Engine.Audio;

/// <summary>A one-pole low-pass filter (6 dB per octave); its high-pass output is the input minus the low-pass.</summary>
public struct OnePoleFilter
{
    private float a;
    private float z;

    public OnePoleFilter(float cutoffHz, int sampleRate) => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        var c = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        a = 1f - MathF.Exp(-2f * MathF.PI * c / sampleRate);
    }

    public float LowPass(float x)
    {
        z += a * (x - z);
        return z;
    }

    public float HighPass(float x) => x - LowPass(x);
}
