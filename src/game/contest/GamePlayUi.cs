using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Contest;

/// <summary>
/// The contest controller: sets the arena up from the chosen vehicle and level, counts down, releases the opponent
/// at "GO", runs the clock, and ends the contest at a finish line or on time-out. It owns the contest screen's
/// buttons, the ad break after a contest and every contest sound (a sound starts when its source is enabled).
/// </summary>
public partial class GamePlayUi : Component
{
    /// <summary>The controller of the running contest; <see cref="FinishLine"/> reaches it here.</summary>
    public static GamePlayUi? Instance;

    public GameObject pnl_Paused = null!;
    public GameObject pnl_Complete = null!;
    public GameObject pnl_Failed = null!;
    public GameObject pnl_LevelSelection = null!;
    public GameObject pnl_Objective = null!;
    public GameObject pnl_AdBreak = null!;
    public GameObject pnl_Controls = null!;
    public GameObject pnl_CountDown = null!;
    public GameObject pnl_UpgradeMessage = null!;
    public Label _TimeText = null!;
    public Label _txtCountDown = null!;

    /// <summary>Seconds part of the clock.</summary>
    public float seconds = 59f;

    /// <summary>Minutes part of the clock, whole numbers.</summary>
    public float minutes;

    public bool isTimeStart;
    private int CountDown;

    /// <summary>Where the countdown starts.</summary>
    public int TotalCountDown;

    /// <summary>One body per purchasable vehicle, by "CharacterId".</summary>
    public GameObject[] _playerList = [];

    /// <summary>Engine figures per vehicle id, parallel to <see cref="_playerList"/>: N·m, N·m, rpm, rpm.</summary>
    public int[] EngineTorque = [];
    public int[] BrakeTorque = [];
    public int[] MinRPM = [];
    public int[] MaxRPM = [];

    /// <summary>One opponent per level, by "CurrentLevel"; all hidden in the scene.</summary>
    public GameObject[] _EnemyList = [];

    public GameObject _CurrentPlayer = null!;
    public AICarController? KexAI;
    public GameObject VictoryEffects = null!;
    public Slider PlayerSpecs = null!;
    public Slider EnemySpecs = null!;
    public AudioSource ASCountDown = null!;
    public AudioSource ASLetsGo = null!;
    public AudioSource ASCrowdSound = null!;
    public AudioSource ASBackground = null!;
    public AudioSource ASTractor = null!;
    public AudioSource ASCarSkid = null!;
    public AudioSource ASVictorySound = null!;

    /// <summary>Engine torque that fills a figure slider, N·m.</summary>
    public const float SpecsFullTorque = 25000f;

    // True when "Sound" 1 muted the audio for this scene; the mute is lifted when the scene goes.
    private bool mutedHere;

    protected override void OnCreated()
    {
        Instance = this;
        ASVictorySound.Enabled = false;
        MuteWhenSoundOff();
        FncActiveVechicle();
        FncSetCountDown();
    }

    protected override void OnFirstFrame() => pnl_Objective.SetActive(true);

    protected override void OnFrame()
    {
        if (isTimeStart)
        {
            TimeDown();
        }
    }

    protected override void OnDestroyed()
    {
        if (mutedHere)
        {
            Engine.Audio.Muted = false;
        }
    }

    /// <summary>Shows the chosen body and the level's opponent, and gives the player's vehicle its engine figures.</summary>
    public void FncActiveVechicle()
    {
        var id = InRange(Prefs.CharacterId, Math.Min(_playerList.Length, Math.Min(Math.Min(EngineTorque.Length, BrakeTorque.Length), Math.Min(MinRPM.Length, MaxRPM.Length))));
        var level = InRange(Prefs.CurrentLevel, _EnemyList.Length);
        foreach (var body in _playerList)
        {
            body.SetActive(false);
        }
        _playerList[id].SetActive(true);
        var enemy = _EnemyList[level];
        enemy.SetActive(true);

        var car = _CurrentPlayer.GetComponent<PlayerCarController>()!;
        car.EngineTorque = EngineTorque[id];
        car.BrakeTorque = BrakeTorque[id];
        car.MinEngineRPM = MinRPM[id];
        car.MaxEngineRPM = MaxRPM[id];
        KexAI = enemy.GetComponent<AICarController>();

        var enemyTorque = enemy.GetComponent<PlayerCarController>()?.EngineTorque ?? 0f;
        PlayerSpecs.Value = car.EngineTorque / SpecsFullTorque;
        EnemySpecs.Value = enemyTorque / SpecsFullTorque;
        if (car.EngineTorque < enemyTorque)
        {
            pnl_UpgradeMessage.SetActive(true);
        }

        // The last level has no next one to offer.
        if (level >= _EnemyList.Length - 1)
        {
            FindButton(pnl_Complete, "Btn_NextLevel")?.SetActive(false);
        }
    }

    /// <summary>Shows the countdown, sets its sounds when sound is on, and starts counting.</summary>
    public void FncSetCountDown()
    {
        pnl_CountDown.SetActive(true);
        if (Store.GetInt(Prefs.Sound) == 0)
        {
            ASCountDown.Enabled = true;
            ASLetsGo.Enabled = false;
            ASCrowdSound.Enabled = false;
            ASTractor.Enabled = false;
            ASBackground.GameObject.SetActive(false);
        }
        CountDown = TotalCountDown;
        StartSequence(SetCountDown);
    }

    /// <summary>In "Level 4" with the first vehicle: halt the game and ask for a better vehicle.</summary>
    public void FncCheckUpgration()
    {
        if (Scenes.ActiveName == "Level 4" && Store.GetInt(Prefs.CharacterId) == 0)
        {
            Time.TimeScale = 0f;
            pnl_UpgradeMessage.SetActive(true);
        }
    }

    // A stored index outside its list would break the set-up: bring it into range and keep it so.
    private int InRange(string key, int count)
    {
        var stored = Store.GetInt(key);
        var index = Math.Clamp(stored, 0, Math.Max(0, count - 1));
        if (index != stored)
        {
            Log.Warn($"stored \"{key}\" {stored} is outside the {count} this arena has; using {index}");
            Store.SetInt(key, index);
        }
        return index;
    }

    // "Sound" 1: the sources still switch as the contest goes, but nothing is heard until the scene is left.
    private void MuteWhenSoundOff()
    {
        if (Store.GetInt(Prefs.Sound) == 1)
        {
            // A mute on top of the player's volumes, so a change to them in the meantime is not undone on leaving.
            mutedHere = true;
            Engine.Audio.Muted = true;
        }
    }

    private static GameObject? FindButton(GameObject panel, string name)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.Name == name)
            {
                return button.GameObject;
            }
        }
        return null;
    }
}
