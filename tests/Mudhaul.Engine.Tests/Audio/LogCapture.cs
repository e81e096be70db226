namespace Mudhaul.Engine.Tests.Audio;

/// <summary>The log's capture list is process-wide; tests that install one take this lock.</summary>
internal static class LogCapture
{
    public static readonly Lock Gate = new();
}
