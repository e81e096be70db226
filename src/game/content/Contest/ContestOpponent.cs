namespace Mudhaul.Game.Content.Contest;

/// <summary>The opponent of one contest level: its name and engine torque, N·m.</summary>
public sealed record ContestOpponent(string Name, int EngineTorque);
