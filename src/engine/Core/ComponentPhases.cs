/*
 * Finds by reflection which Component callbacks a type overrides and packs the answer into bit
 * flags. Component.Bind asks Of for the flags when a component joins an object, and Has then tests
 * them without further reflection. Results are cached per type for the life of the process.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mudhaul.Engine;

/// <summary>Which lifecycle phases a component type overrides, found once per type so the engine only calls those.</summary>
[Flags]
internal enum PhaseFlags
{
    None = 0,
    /// <summary>
    /// Each flag is its own bit so they combine: overriding OnFrame and OnGui gives 1 | 8 = 9.
    /// </summary>
    Frame = 1,
    PhysicsStep = 2,
    AfterFrame = 4,
    Gui = 8,
    FirstFrame = 16,
    Contacts = 32,
    Pointer = 64,
}

internal readonly record struct ComponentPhases(PhaseFlags Flags)
{
    private static readonly ConcurrentDictionary<Type, ComponentPhases> Cache = new();

    public bool Has(PhaseFlags flag) => (Flags & flag) != 0;

    /// <summary>
    /// Threads racing on a new type may both run the scan, but they compute equal flags.
    /// </summary>
    public static ComponentPhases Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var flags = PhaseFlags.None;
        if (Overrides(t, "OnFrame"))
        {
            flags |= PhaseFlags.Frame;
        }
        if (Overrides(t, "OnPhysicsStep"))
        {
            flags |= PhaseFlags.PhysicsStep;
        }
        if (Overrides(t, "OnAfterFrame"))
        {
            flags |= PhaseFlags.AfterFrame;
        }
        if (Overrides(t, "OnGui"))
        {
            flags |= PhaseFlags.Gui;
        }
        if (Overrides(t, "OnFirstFrame"))
        {
            flags |= PhaseFlags.FirstFrame;
        }
        // One override among these is enough to set the shared flag for the group.
        foreach (var name in ContactMethods)
        {
            if (Overrides(t, name))
            {
                flags |= PhaseFlags.Contacts;
            }
        }
        foreach (var name in PointerMethods)
        {
            if (Overrides(t, name))
            {
                flags |= PhaseFlags.Pointer;
            }
        }
        return new ComponentPhases(flags);
    });

    private static readonly string[] ContactMethods =
    [
        "OnTriggerEnter", "OnTriggerExit", "OnTriggerStay",
        "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit",
    ];

    private static readonly string[] PointerMethods =
    [
        "OnPointerDown", "OnPointerDrag", "OnPointerUp",
    ];

    /// <summary>
    /// Matches by name text, so renaming a callback in Component without its string here would
    /// silently leave its flag unset.
    /// </summary>
    private static bool Overrides(Type t, string name)
    {
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // The base definition must be Component's, which rules out a same-named method that
            // hides it; the declaring type must not be, which rules out an inherited empty
            // default. An override in an intermediate base class counts.
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
            {
                return true;
            }
        }
        return false;
    }
}
