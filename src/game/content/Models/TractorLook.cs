namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The paint and build of one tractor model. Sizes are in metres; <see cref="Scale"/> stretches the body (not the
/// wheels), so a heavier tractor reads heavier without its wheels leaving the ground.
/// </summary>
public sealed record TractorLook(
    Color Body,
    Color Trim,
    Color Rim,
    float Scale,
    float RearRadius,
    float RearWidth,
    float FrontRadius,
    CabKind Cab,
    int Stacks = 1,
    bool DualRear = false,
    bool FrontWeights = false,
    bool Rival = false);
