namespace Mudhaul.Game.Contest;

/// <summary>Asks the contest controller's upgrade check once, as the race starts.</summary>
public class UpgradeCheckAtStart : Component
{
    public GamePlayUi Contest = null!;

    /// <summary>The check has been asked.</summary>
    public bool Asked { get; private set; }

    protected override void OnFrame()
    {
        if (!Asked && Contest != null && Contest.isTimeStart)
        {
            Asked = true;
            Contest.FncCheckUpgration();
        }
    }
}
