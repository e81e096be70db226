using Mudhaul.Engine.Audio;
using Mudhaul.Game.State;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The canvas row of level buttons: button i opens the scene at the index it is bound to (the free mode first, then
/// the career levels), and the buttons up to the highest unlocked level are made usable and show the open picture.
/// Starting the screen puts the game back at full speed and the player's own master volume back in force.
/// </summary>
public class LevelSelection : Component
{
    /// <summary>The picture of an unlocked button.</summary>
    public Picture? newImage;

    /// <summary>Scene content; nothing reads it.</summary>
    public int totalLevels;

    /// <summary>Scene content; nothing plays it.</summary>
    public AudioClip? clicked;

    /// <summary>The level buttons, the free mode's first.</summary>
    public Button[] levelButton = [];

    public GameObject? loading;

    /// <summary>
    /// The highest unlocked career level ("UnlockedLevel", 1 when absent). Button 0 is the free mode, so buttons 0 to
    /// this number are open: the free mode and levels 1 to it.
    /// </summary>
    private int unlockedLevels;

    /// <summary>The count the buttons were opened up to.</summary>
    public int UnlockedLevels => unlockedLevels;

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        // The player's volume setting stays in force: put it back rather than overriding it with full volume.
        Engine.Audio.MasterVolume = GameSettings.Current.MasterVolume;
        unlockedLevels = Store.GetInt("UnlockedLevel", 1);
        Log.Info(unlockedLevels.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i <= unlockedLevels && i < levelButton.Length; i++)
        {
            Log.Info("i " + i);
            levelButton[i].Interactable = true;
            if (levelButton[i].Transform.ChildCount > 0
                && levelButton[i].Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
            {
                image.Picture = newImage;
            }
            levelButton[i].Transform.Find("Lock")?.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the loading notice and opens the scene at index <paramref name="a"/>; a level not built yet is logged and the screen stays.</summary>
    public void OpenLevel(int a)
    {
        // The level scene, the director and the game-over screen all go by "Level": keep it the level being opened,
        // or the pay, the clock and the unlock would be those of the level picked before.
        var level = a - MissionScenes.FirstLevelIndex;
        if (level is >= 0 and <= GameOver.LastLevel)
        {
            Store.SetInt("Level", level);
        }
        loading?.SetActive(true);
        if (!MissionScenes.TryLoad(Scenes, a))
        {
            loading?.SetActive(false);
        }
    }
}
