namespace Mudhaul.Game.ContestMenu;

/// <summary>The sound button's image and the two pictures it switches between, wired in the scene.</summary>
public sealed class _Images
{
    public Image SoundBtnImage = null!;
    public Picture? SoundOff;
    public Picture? SoundOn;
}
