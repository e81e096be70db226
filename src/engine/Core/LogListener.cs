namespace Mudhaul.Engine;

/// <summary>What one flow logged while it listened (<see cref="Log.Listen"/>): its lines and its error and warning counts.</summary>
public sealed class LogListener : IDisposable
{
    private readonly List<string> lines = [];

    internal LogListener(LogListener? outer) => Outer = outer;

    internal LogListener? Outer { get; }

    /// <summary>Every line, as "level: message".</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public int Errors { get; private set; }

    public int Warnings { get; private set; }

    public void Dispose() => Log.StopListening(this);

    internal void Add(string level, string message)
    {
        lock (lines)
        {
            lines.Add($"{level}: {message}");
            if (level == "error")
            {
                Errors++;
            }
            else if (level == "warning")
            {
                Warnings++;
            }
        }
    }
}
