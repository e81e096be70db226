/*
 * Copies an object tree within a scene and rewires the copy to refer to its own parts instead of
 * the template's. Instantiate opens a batch, has CopyTree build the objects and clone their
 * components, then runs Remap on the cloned components. They share one map from template object,
 * transform or component to its copy, which must be complete before Remap reads it. The batch
 * closes last, so lifecycle calls find the references already wired.
 */
using System.Collections;
using System.Reflection;

namespace Mudhaul.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// Makes a copy of <paramref name="template"/> and its children, with copies of their components. Fields that
    /// point into the template's hierarchy are pointed at the matching copies; other references are shared.
    /// The copy's components are created (and enabled) once the whole copy is wired.
    /// </summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        // Keys match by identity, so a type that overrides Equals can't make two template parts
        // share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        BeginBatch();
        GameObject copy;
        try
        {
            copy = CopyTree(template, parent, map);
            if (parent == null)
            {
                // With no parent, local and world space coincide, so the template's world pose is
                // used: local scale 1 under a parent scaled by 2 gives the copy scale 2.
                copy.Transform.LocalPosition = position ?? template.Transform.Position;
                copy.Transform.LocalRotation = rotation ?? template.Transform.Rotation;
                copy.Transform.LocalScale = template.Transform.LossyScale;
            }
            else
            {
                copy.Transform.LocalPosition = template.Transform.LocalPosition;
                copy.Transform.LocalRotation = template.Transform.LocalRotation;
                copy.Transform.LocalScale = template.Transform.LocalScale;
                // A given position or rotation is in world space, even under a parent, and
                // replaces the local value.
                if (position.HasValue)
                {
                    copy.Transform.Position = position.Value;
                }
                if (rotation.HasValue)
                {
                    copy.Transform.Rotation = rotation.Value;
                }
            }
            // This needs its own pass, because a component may refer to a sibling or child copied
            // after it.
            foreach (var pair in map)
            {
                if (pair.Value is Component c)
                {
                    Remap(c, map);
                }
            }
        }
        finally
        {
            // Runs even after an exception, since an unmatched BeginBatch would leave the scene
            // building and later components uncreated. Inside an outer batch it only lowers the
            // depth, and creation waits for the outer end.
            EndBatch();
        }
        return copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        if (parent != null)
        {
            copy.Transform.LocalPosition = source.Transform.LocalPosition;
            copy.Transform.LocalRotation = source.Transform.LocalRotation;
            copy.Transform.LocalScale = source.Transform.LocalScale;
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a field pointing at it keeps its value.
            if (c.IsDestroyed)
            {
                continue;
            }
            var clone = c.CloneForInstantiate();
            map[c] = clone;
            copy.Attach(clone);
            clone.Enabled = c.Enabled;
        }
        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.GameObject, copy.Transform, map);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        // GetFields on a derived type omits its base types' private fields, hence the climb; it
        // stops before Component, whose own fields stay untouched.
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string))
                {
                    continue;
                }
                var value = f.GetValue(c);
                if (value == null)
                {
                    continue;
                }
                if (map.TryGetValue(value, out var mapped))
                {
                    f.SetValue(c, mapped);
                }
                else if (value is Array array && IsSceneRefType(array.GetType().GetElementType()))
                {
                    // Cloned before any write, so the template's array stays unchanged. If only a
                    // is in the map, [a, b] becomes [copy of a, b].
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var item = copy.GetValue(i);
                        if (item != null && map.TryGetValue(item, out var m))
                        {
                            copy.SetValue(m, i);
                        }
                    }
                    f.SetValue(c, copy);
                }
                else if (value is IList list && f.FieldType.IsGenericType && IsSceneRefType(f.FieldType.GetGenericArguments()[0]))
                {
                    var copy = (IList)Activator.CreateInstance(f.FieldType)!;
                    foreach (var item in list)
                    {
                        copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                    }
                    f.SetValue(c, copy);
                }
                else if (value is Delegate d && d.Target != null && d.GetInvocationList().Length == 1 && map.TryGetValue(d.Target, out var target))
                {
                    // A delegate made of an operation of the template (a component keeping one to schedule with)
                    // calls the copy's.
                    f.SetValue(c, Delegate.CreateDelegate(d.GetType(), target, d.Method));
                }
            }
        }
    }

    /// <summary>
    /// Judges the declared element type: object[] or a list of an interface type gives false, so
    /// that container is not rebuilt even when it holds components.
    /// </summary>
    private static bool IsSceneRefType(Type? t) =>
        t != null && (t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t));
}
