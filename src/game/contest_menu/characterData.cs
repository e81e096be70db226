namespace Mudhaul.Game.ContestMenu;

/// <summary>What the vehicle screen shows of one tractor model: its price, name and three figures (0 to 100).</summary>
public sealed class characterData : Component
{
    /// <summary>Price in coins; 0 or less is free.</summary>
    public int CharacterPrice;

    /// <summary>The tractor's name; part of its ownership key, so never change a letter once shipped.</summary>
    public string Chrname = "";

    /// <summary>Pulling force, 0 to 100.</summary>
    public float Force;

    /// <summary>Power, 0 to 100.</summary>
    public float Power;

    /// <summary>Acceleration, 0 to 100.</summary>
    public float Acceleration;
}
