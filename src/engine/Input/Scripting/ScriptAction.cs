namespace Mudhaul.Engine.Scripting;

/// <summary>The steps an input script can take.</summary>
public enum ScriptAction
{
    Tap,
    Press,
    Release,
    PointerDown,
    PointerMove,
    PointerUp,
    Touch,
    KeyDown,
    KeyUp,
    ButtonDown,
    ButtonUp,
    Axis,
    PadAxis,
    Quit,
}
