using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Dresses the equip screen's set pictures in the look of the chosen tractor ("CharacterId") each time the screen
/// opens, so the parts are seen on the tractor they will be fitted to. Each tractor's pictures are drawn once and
/// kept. Sits on the equip panel; main thread, enable steps.
/// </summary>
public sealed class EquipLook : Component
{
    /// <summary>The picture of each set, in the screen's order.</summary>
    public Image[] SetImages = [];

    /// <summary>Which attachments each set's picture shows, in the same order.</summary>
    public (bool Weights, bool Hitch, bool Stacks)[] Sets = [];

    private readonly Dictionary<int, Picture[]> drawn = [];

    /// <summary>The tractor whose look the pictures wear now (-1 before the screen first opens).</summary>
    public int ShownVehicle { get; private set; } = -1;

    protected override void OnEnabled()
    {
        var vehicle = Math.Clamp(Store.GetInt(Prefs.CharacterId), 0, TractorLooks.Vehicles.Count - 1);
        if (!drawn.TryGetValue(vehicle, out var pictures))
        {
            var look = TractorLooks.Vehicle(vehicle);
            pictures = new Picture[Sets.Length];
            for (var i = 0; i < Sets.Length; i++)
            {
                var (weights, hitch, stacks) = Sets[i];
                pictures[i] = EquipPictures.Tractor(weights, hitch, stacks, $"set {i} on tractor {vehicle}", look);
            }
            drawn[vehicle] = pictures;
        }
        for (var i = 0; i < SetImages.Length && i < pictures.Length; i++)
        {
            SetImages[i].Picture = pictures[i];
        }
        ShownVehicle = vehicle;
    }
}
