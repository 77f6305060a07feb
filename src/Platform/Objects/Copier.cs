/*
 * Copies a template in passes that share one map from source to copy. CopyTree builds the new
 * objects with shallow component clones and fills the map, Remap redirects the clones' fields
 * through it, and only then are the clones attached. Remapping waits for the whole tree because a
 * field may point to something copied later.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Trials.Platform.Objects;

/// <summary>Copies an object tree; references inside the tree point to the copies, references outside stay.</summary>
static class Copier
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static GameObject Copy(Scene scene, GameObject template, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component source, Component copy)>();
        var root = CopyTree(scene, template, parent, map, copies);
        foreach (var (_, copy) in copies) Remap(copy, map);
        bool was = scene.Building;
        scene.Building = true;
        foreach (var (_, copy) in copies)
        {
            // The clone carries the template's flags; with Created left true, RaiseEnabled could
            // call OnEnable before the copy's OnCreate.
            copy.Created = false;
            copy.Started = false;
            copy.GameObject.Attach(copy);
        }
        scene.Building = was;
        if (!was) scene.CreatePending();
        return root;
    }

    static GameObject CopyTree(Scene scene, GameObject src, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var dst = scene.Create(src.Name, parent);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (parent == null)
        {
            // Local values mean something else without the template's parent: local x 1 under an
            // unrotated, unscaled parent at x 5 must give a root at x 6.
            dst.Transform.Position = src.Transform.Position;
            dst.Transform.Rotation = src.Transform.Rotation;
        }
        dst.SetActive(src.ActiveSelf);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            var copy = c.CloneForCopy();
            // The clone still names the template's object, and Remap stops short of Component's
            // own fields, so the owner is set here.
            copy.GameObject = dst;
            map[c] = copy;
            copies.Add((c, copy));
        }
        for (int i = 0; i < src.Transform.ChildCount; i++)
            CopyTree(scene, src.Transform.GetChild(i).GameObject, dst, map, copies);
        return dst;
    }

    // Components are the game's own types, and a published build trims only the framework.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component types are never trimmed.")]
    static void Remap(Component copy, Dictionary<object, object> map)
    {
        // Reflection on a derived type omits its base classes' private fields, hence the walk up
        // level by level.
        for (var type = copy.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(copy);
                if (value == null) continue;
                // Other references, lists included, stay shared with the template until OnCreate
                // replaces them, as NavSurface does.
                if (map.TryGetValue(value, out var mapped)) f.SetValue(copy, mapped);
                else if (value is Array arr && IsSceneRef(f.FieldType.GetElementType()))
                {
                    // The shallow clone shares this array with the template, so writing into it
                    // directly would redirect the template too.
                    var clone = (Array)arr.Clone();
                    for (int i = 0; i < clone.Length; i++)
                    {
                        var e = clone.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var m)) clone.SetValue(m, i);
                    }
                    f.SetValue(copy, clone);
                }
            }
        }
    }

    static bool IsSceneRef(Type? t) =>
        t != null && (t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t));
}
