using System.Globalization;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Tweens;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The mission director, on the object named and tagged "Hud Camera": the level's clock, lives, earnings and result,
/// the HUD buttons, the camera views, the switch between the level's two vehicles and their sounds. Its frame step
/// runs before the drive components' (the level builds it first), so at the end marker the drive's pay of 200 is
/// the one that stands. Split by concern: the clock and result (.Clock), the HUD buttons and camera views (.Views),
/// the vehicle switch and objective panels (.Switch), the sounds (.Sounds).
/// </summary>
public partial class HudCameraScript : Component
{
    /// <summary>Highest mission level; the per-level table is one unsigned comparison against it.</summary>
    public const int LastLevel = 20;

    public Camera? HudCamera;
    public GameObject? pauseButton;
    public GameObject? cameraButton;
    public GameObject? excavatorRaceBtn, excavatorReverseBtn, excavatorRightBtn, excavatorLeftBtn;
    public GameObject? breakButton;
    public GameObject? race;

    /// <summary>The clock bar; its local x scale is the remaining-time fraction.</summary>
    public GameObject? timeBar;

    /// <summary>The lives counter (a 3D text); rests at scale (0.1, 0.1).</summary>
    public GameObject? lifesNumber;

    public GameObject? levelStrip;
    public GameObject? objectiveDialog, objectiveDialog2;

    /// <summary>Shows the level's time limit.</summary>
    public GameObject? objectiveText;

    /// <summary>
    /// The first objective panel's words, and what they become once the truck is loaded: the panel slides in again
    /// then to tell the player the next objective (without these it slides in with its first words).
    /// </summary>
    public TextMesh? objectiveWords;

    public string? nextObjective;

    public GameObject? insideView, outsideView;
    public GameObject? pauseMenu;

    /// <summary>Root of the HUD, hidden while paused.</summary>
    public GameObject? hudObj;

    /// <summary>The vehicle driven now.</summary>
    public GameObject? Vehicle;

    public GameObject? Vehicle1, Vehicle2;
    public GameObject? OutSideCamera;
    public GameObject? InSideCamera1, InSideCamera2;
    public GameObject? excavator, targetCameraexcavator;
    public GameObject? truck, targetCameratruck;
    public GameObject? steering;
    public GameObject? pointingHand;

    /// <summary>The camera target of the current vehicle, found by tag.</summary>
    public GameObject? CameraTarget;

    /// <summary>The game is paused.</summary>
    public bool isPause;

    /// <summary>A losing result (time up or no lives) has been reached.</summary>
    public bool gameOver;

    /// <summary>The camera view the camera button applies next, 1 to 6.</summary>
    public int cameraPosition;

    /// <summary>The first vehicle has reached the start marker (set by its drive component).</summary>
    public bool startPosition;

    /// <summary>The truck has reached the end marker (set by its drive component).</summary>
    public bool endPosition;

    private bool isSirenOn;

    /// <summary>Time left on the mission clock, s.</summary>
    public float mytime;

    /// <summary>Remaining-time fraction shown by the bar.</summary>
    public float timeBarValue;

    /// <summary>The level's time limit, s.</summary>
    public float totalTime;

    /// <summary>Lives left.</summary>
    public int lifes;

    /// <summary>What the level pays on completion (set by the earning bands).</summary>
    public int earning;

    /// <summary>The first vehicle's drive, set at start and never changed.</summary>
    public DriveScript? driveScript;

    /// <summary>The follow camera of <see cref="OutSideCamera"/>.</summary>
    public ChaseCamera? smoothFollowScript;

    /// <summary>The director's cues, perhaps still being made: one asked for before it is made sounds (late) once it is.</summary>
    public PendingClip? sirenClip, busStartClip, crashSoundClip, ParkingClip;

    private AudioSource? mAudioSource, mAudioSource1, mAudioSource2;
    private RaycastHit hit;
    private bool consumeLifeFlag;

    /// <summary>The excavator's on-screen joysticks.</summary>
    public GameObject? Joysticks;

    /// <summary>The engine source of <see cref="Vehicle"/> (its first audio source), kept with it.</summary>
    private AudioSource? vehicleEngine;

    /// <summary>The start sequence, in its order.</summary>
    protected override void OnFirstFrame()
    {
        Store.SetInt("LoadLevel", Scenes.ActiveIndex);
        Store.SetInt("Vehicle", 1);
        setLevelValues();
        timeBarValue = 1f;
        totalTime = mytime;
        consumeLifeFlag = true;
        Vehicle1!.SetActive(true);
        Vehicle2!.SetActive(true);
        SetVehicle(Vehicle1);
        driveScript = Vehicle1.GetComponent("DriveScript") as DriveScript;
        smoothFollowScript = OutSideCamera!.GetComponent<ChaseCamera>();
        objectiveText!.GetComponent<TextMesh>()!.Text = " " + mytime.ToString(CultureInfo.InvariantCulture) + " Sec";
        ShowLevelStrip();
        cameraPosition = 1;
        switchCameraFunction();
        mAudioSource = Vehicle1.AddComponent<AudioSource>();
        mAudioSource.PlayOnEnable = false;
        mAudioSource.Loop = true;
        startFunction();
        mAudioSource1 = Vehicle1.AddComponent<AudioSource>();
        mAudioSource1.PlayOnEnable = false;
        mAudioSource2 = Vehicle1.AddComponent<AudioSource>();
        mAudioSource2.PlayOnEnable = false;
    }

    /// <summary>The frame loop: the clock's own decrease, the rules, the HUD tap, the bar and the lives label.</summary>
    protected override void OnFrame()
    {
        mytime -= Time.DeltaTime;
        gameCalculation();
        if (RayButtons.Fires(HudCamera!, onPress: false, RayButtons.HudMask, out _, out hit) && !isPause)
        {
            BtnFunctions(hit);
        }
        timeBar!.Transform.LocalScale = new Vector3(timeBarValue, 1f, 1f);
        lifesNumber!.GetComponent<TextMesh>()!.SetNumber(" x ", lifes);
    }

    /// <summary>Time limit and lives of the "Level" from the table; a level outside 0–20 keeps the scene's values.</summary>
    public void setLevelValues()
    {
        var level = Store.GetInt("Level");
        if ((uint)level > LastLevel)
        {
            return;
        }
        (mytime, lifes) = level switch
        {
            0 => (90f, 5),
            4 => (400f, 2),
            <= 10 => (500f, 2),
            _ => (500f, 1),
        };
    }

    /// <summary>The level's strip flies in during the level's second second and out during its third.</summary>
    private void ShowLevelStrip()
    {
        var level = Store.GetInt("Level");
        if ((uint)level <= LastLevel && Resources.TryLoad<Picture>("2D/LevelSelection/Levels Text/l" + level.ToString(CultureInfo.InvariantCulture), out var strip))
        {
            levelStrip!.GetComponent<SpriteRenderer>()!.Picture = strip;
        }
        var tweens = TweenSystem.Of(levelStrip!);
        tweens.Move(levelStrip!, TweenAxes.X, Vector3.Zero, 1f, new TweenOptions { Ease = Ease.OutBack, Delay = 1f });
        tweens.Move(levelStrip!, TweenAxes.X, new Vector3(-8f, 0f, 0f), 1f, new TweenOptions { Ease = Ease.InBack, Delay = 2f });
    }

    private void SetVehicle(GameObject vehicle)
    {
        Vehicle = vehicle;
        vehicleEngine = vehicle.GetComponent<AudioSource>();
    }
}
