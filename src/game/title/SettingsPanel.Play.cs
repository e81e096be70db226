using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

public partial class SettingsPanel
{
    public Slider? S_MusicVolume;
    public Label? txt_MusicVolume;
    public Slider? S_EffectsVolume;
    public Label? txt_EffectsVolume;
    public Slider? S_InterfaceScale;
    public Label? txt_InterfaceScale;
    public Button? Btn_FrameCap;
    public Button? Btn_VSync;
    public Button? Btn_Controls;

    /// <summary>The Controls page, shown in place of this panel.</summary>
    public GameObject? pnl_Controls;

    /// <summary>The settings this panel changes (the Controls page changes the same).</summary>
    internal GameSettings Settings => settings;

    private void WirePlay()
    {
        WireSlider(S_MusicVolume, settings.MusicVolume, v => settings.MusicVolume = v);
        WireSlider(S_EffectsVolume, settings.EffectsVolume, v => settings.EffectsVolume = v);
        // The scale moves in tenths; a drag lands on the nearest one, so the slider never sits between two sizes.
        WireSlider(S_InterfaceScale, settings.InterfaceScale, v =>
        {
            settings.InterfaceScale = v;
            if (S_InterfaceScale != null && MathF.Abs(S_InterfaceScale.Value - settings.InterfaceScale) > 1e-4f)
            {
                S_InterfaceScale.Value = settings.InterfaceScale;
            }
        });
        Listen(Btn_FrameCap, () => settings.FrameCap = settings.NextFrameCap());
        Listen(Btn_VSync, () => settings.VSync = !settings.VSync);
        Btn_Controls?.AddClickListener(_ =>
        {
            Click();
            FncOpenControls();
        });
    }

    /// <summary>Shows the Controls page in place of the settings.</summary>
    public void FncOpenControls()
    {
        if (pnl_Controls == null)
        {
            return;
        }
        GameObject.SetActive(false);
        pnl_Controls.SetActive(true);
    }

    /// <summary>Back from the Controls page: the settings return, focused on the Controls button.</summary>
    public void FncCloseControls()
    {
        pnl_Controls?.SetActive(false);
        GameObject.SetActive(true);
        var focus = GetComponent<FocusPanel>();
        if (focus != null && Btn_Controls != null)
        {
            focus.FocusAt(Array.IndexOf(focus.Items, Btn_Controls));
        }
    }

    private void WireSlider(Slider? slider, float value, Action<float> set)
    {
        if (slider == null)
        {
            return;
        }
        slider.Value = value;
        slider.AddValueListener(v =>
        {
            set(v);
            ShowPlay();
            Changed();
        });
    }

    private void ShowPlay()
    {
        Percent(txt_MusicVolume, settings.MusicVolume);
        Percent(txt_EffectsVolume, settings.EffectsVolume);
        Percent(txt_InterfaceScale, settings.InterfaceScale);
        Caption(Btn_FrameCap, settings.FrameCap > 0 ? settings.FrameCap + " fps" : "Uncapped");
        Caption(Btn_VSync, settings.VSync ? "On" : "Off");
    }

    private static void Percent(Label? label, float value) => label?.SetNumber(default, (int)MathF.Round(value * 100f), "%");
}
