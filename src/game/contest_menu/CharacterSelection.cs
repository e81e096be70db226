using System.Globalization;
using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The vehicle screen: steps through the tractors one at a time, shows each one's figures as bars and whether it is
/// owned, buys it with coins, and shows the play button only for an owned tractor. The tractor shown is stored as
/// "CharacterId"; ownership as "CharacterId" + its name = 1. Main thread: lifecycle steps and button callbacks.
/// </summary>
public sealed class CharacterSelection : Component
{
    /// <summary>Name of the money message's show bool.</summary>
    public const string MessageBool = "IsActive";

    /// <summary>The tractor models in the order of "CharacterId", each with a <see cref="characterData"/>.</summary>
    public GameObject[] Characters = [];

    /// <summary>0: the next-tractor button; 1: the previous-tractor button.</summary>
    public GameObject[] Btns = [];

    /// <summary>The not-enough-coins message, shown and taken away by its animator's "IsActive".</summary>
    public GameObject pnl_MoneyMessage = null!;

    /// <summary>The lock over a tractor that is not owned.</summary>
    public GameObject Img_Locked = null!;

    /// <summary>The way on to the level grid, shown only for an owned tractor.</summary>
    public GameObject Btn_PlayLevel = null!;

    public Slider S_Force = null!;
    public Slider S_Power = null!;
    public Slider S_Acceleration = null!;

    /// <summary>The price; its parent (the price holder, with the buy button) shows only for a tractor not owned.</summary>
    public Label txt_Price = null!;

    /// <summary>Shows the tractor's name, when the scene has such a label.</summary>
    public Label? txt_Name;

    private int SelectId;
    private characterData _CharacterData = null!;

    /// <summary>Index of the tractor shown.</summary>
    public int Selected => SelectId;

    /// <summary>The ownership key of a tractor: the selection key with the name appended.</summary>
    public static string OwnershipKey(characterData data) => Prefs.CharacterId + data.Chrname;

    protected override void OnCreated() => Reset();

    protected override void OnEnabled() => Reset();

    protected override void OnFirstFrame() => Reset();

    /// <summary>Back to the first tractor with the step buttons and the message as a fresh screen has them.</summary>
    private void Reset()
    {
        Log.Info("Start veh");
        FncCharacters(0);
        Btns[1].SetActive(false);
        Btns[0].SetActive(Characters.Length > 1);
        pnl_MoneyMessage.SetActive(false);
    }

    /// <summary>Makes tractor <paramref name="Id"/> the one shown and stored as the selection.</summary>
    public void FncCharacters(int Id)
    {
        for (var i = 0; i < Characters.Length; i++)
        {
            Characters[i].SetActive(false);
        }
        Characters[Id].SetActive(true);
        SelectId = Id;
        Store.SetInt(Prefs.CharacterId, Id);
        _CharacterData = Characters[Id].GetComponent<characterData>()!;
        txt_Name?.Text = _CharacterData.Chrname;
        FncUpGrade();
        if (_CharacterData.CharacterPrice <= 0)
        {
            // Free tractors are owned the first time they are shown.
            Store.SetInt(OwnershipKey(_CharacterData), 1);
        }
        FncCheckLocked();
    }

    /// <summary>The three bars from the tractor shown.</summary>
    public void FncUpGrade()
    {
        S_Power.Value = _CharacterData.Power / 100f;
        S_Force.Value = _CharacterData.Force / 100f;
        S_Acceleration.Value = _CharacterData.Acceleration / 100f;
    }

    /// <summary>Owned (the key holds exactly 1): no lock, play shown, no price. Anything else: the lock and the price.</summary>
    public void FncCheckLocked()
    {
        if (Store.GetInt(OwnershipKey(_CharacterData)) == 1)
        {
            ShowOwned();
            return;
        }
        Img_Locked.SetActive(true);
        Btn_PlayLevel.SetActive(false);
        txt_Price.GameObject.Transform.Parent!.GameObject.SetActive(true);
        txt_Price.Text = "Cost : " + _CharacterData.CharacterPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The next tractor; nothing on the last one.</summary>
    public void FncNextCharater()
    {
        if (SelectId >= Characters.Length - 1)
        {
            return;
        }
        SelectId++;
        if (SelectId == Characters.Length - 1)
        {
            Btns[0].SetActive(false);
        }
        if (SelectId >= 1)
        {
            Btns[1].SetActive(true);
        }
        FncCharacters(SelectId);
    }

    /// <summary>The previous tractor; nothing on the first one.</summary>
    public void FncBackCharater()
    {
        if (SelectId <= 0)
        {
            return;
        }
        SelectId--;
        Btns[0].SetActive(true);
        if (SelectId == 0)
        {
            Btns[1].SetActive(false);
        }
        FncCharacters(SelectId);
    }

    /// <summary>Buys the tractor shown when the coins reach its price; otherwise the money message, and nothing is written.</summary>
    public void FncBuyCheckStatus()
    {
        var price = _CharacterData.CharacterPrice;
        if (Store.GetInt(Prefs.Coins) < price)
        {
            pnl_MoneyMessage.SetActive(true);
            pnl_MoneyMessage.GetComponent<UiAnimator>()?.SetBool(MessageBool, true);
            return;
        }
        Store.SetInt(OwnershipKey(_CharacterData), 1);
        Store.SetInt(Prefs.Coins, Store.GetInt(Prefs.Coins) - price);
        MenuHandler.Instance?.DisplayText();
        ShowOwned();
    }

    /// <summary>The money message's OK: its animation takes it away.</summary>
    public void FncMessageOk() => pnl_MoneyMessage.GetComponent<UiAnimator>()?.SetBool(MessageBool, false);

    /// <summary>Hides every tractor model (the screen is being left).</summary>
    public void FncCharacter()
    {
        for (var i = 0; i < Characters.Length; i++)
        {
            Characters[i].SetActive(false);
        }
    }

    private void ShowOwned()
    {
        Img_Locked.SetActive(false);
        Btn_PlayLevel.SetActive(true);
        txt_Price.GameObject.Transform.Parent!.GameObject.SetActive(false);
    }
}
