/*
 * Clones in passes over one hierarchy, and their order matters. CopyTree first builds the objects
 * with empty components and records each original and its copy in a CloneMap. CopyFields then
 * fills the components through CopyValue, which can remap a reference to any object of the
 * hierarchy because the map is complete by then. OnCloned hooks follow, and last the copy gets its
 * parent or scene root and is activated. EnumeratePairs walks source and copy side by side for the
 * two middle passes. The field lists found by reflection are cached per type and shared across
 * calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Platform.Scene;

/// <summary>
/// Deep-clones a hierarchy. Every component's scene data (public fields and [SerializeField] fields) is
/// copied; references to objects inside the hierarchy are remapped to their copies, references outside
/// stay; lists and arrays are copied element by element, and plain data records ([Serializable]
/// classes, such as event wiring) are copied deeply with the same remapping. Assets (meshes,
/// materials, textures, clips) are shared. The copy is named name + "(Clone)" and its lifecycle runs
/// once the whole copy is built.
/// </summary>
public static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Accepts a game object or one of its components; for a component the whole owning object is
    /// cloned and the matching component of the copy is returned. A null position or rotation keeps
    /// the local placement copied from the source.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        var sourceGo = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components can be instantiated", nameof(original)),
        };
        if (!EngineObject.IsAlive(sourceGo)) throw new ArgumentException("The object to instantiate is destroyed", nameof(original));

        var engine = sourceGo.Engine;
        var map = new CloneMap();
        // Paired with Resume in the finally block, so an exception halfway through the copy does
        // not leave the lifecycle suspended.
        engine.Lifecycle.Suspend();
        GameObject copy;
        try
        {
            copy = CopyTree(sourceGo, null, map);
            copy.Name = sourceGo.Name + "(Clone)";
            foreach (var pair in EnumeratePairs(sourceGo, copy)) CopyFields(pair.Source, pair.Copy, map);
            // A separate loop, so a hook that looks at another component of the copy finds its
            // fields already filled.
            foreach (var pair in EnumeratePairs(sourceGo, copy)) pair.Copy.OnCloned(pair.Source, map);

            // Parent last: the copy enters the world only now, so activation fires once for the batch.
            copy.isTemplateRoot = false;
            if (parent is not null) copy.Transform.SetParent(parent, false);
            else engine.Scenes.AddRoot(copy);
            // Set after parenting, so the requested position and rotation are applied with the
            // parent already in place.
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            // Skipped when the copy itself or an ancestor is inactive.
            if (copy.ActiveInHierarchy) engine.Lifecycle.HierarchyActiveChanged(copy, true);
        }
        finally
        {
            engine.Lifecycle.Resume();
        }

        return original is GameObject ? (T)(EngineObject)copy : map.Remap(original);
    }

    /// <summary>Builds the object tree with empty components; it stays outside the world until the end.</summary>
    private static GameObject CopyTree(GameObject src, GameObject? parentCopy, CloneMap map)
    {
        var go = GameObject.CreateTemplate(src.Name);
        if (parentCopy is not null) go.Transform.SetParentForClone(parentCopy.Transform);
        go.Tag = src.Tag;
        go.Layer = src.Layer;
        go.SetActiveSilently(src.ActiveSelf);
        go.Transform.CopyLocal(src.Transform);
        map.Add(src, go);
        map.Add(src.Transform, go.Transform);
        foreach (var c in src.components)
        {
            // The transform came with the template object and was mapped above. EnumeratePairs
            // repeats this exact test, so the two must change together.
            if (c is Transform || c.IsDestroyed) continue;
            // nonPublic lets a private parameterless constructor serve; a component type with no
            // parameterless constructor throws here.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.GameObject = go;
            go.components.Add(cc);
            map.Add(c, cc);
        }
        foreach (var child in src.Transform.children)
            if (!child.GameObject.IsDestroyed) CopyTree(child.GameObject, go, map);
        return go;
    }

    /// <summary>
    /// Pairs components by position, relying on CopyTree having kept the order and left out the
    /// same ones. With source [Transform, A, destroyed B, C] the copy holds [Transform, A, C], so A
    /// pairs with index 1 and C with index 2. A mismatch would write fields into the wrong
    /// component.
    /// </summary>
    private static IEnumerable<(Component Source, Component Copy)> EnumeratePairs(GameObject src, GameObject copy)
    {
        int j = 0;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            while (copy.components[j] is Transform) j++;
            yield return (c, copy.components[j++]);
        }
        var kids = copy.Transform.children;
        int k = 0;
        foreach (var child in src.Transform.children)
        {
            // k advances only for living children, since destroyed ones have no counterpart in the
            // copy.
            if (child.GameObject.IsDestroyed) continue;
            foreach (var pair in EnumeratePairs(child.GameObject, kids[k++].GameObject)) yield return pair;
        }
    }

    private static void CopyFields(Component src, Component dst, CloneMap map)
    {
        // The enabled flag is a private field of Behaviour, where FieldsOf stops, so it is carried
        // over here, without raising EnabledChanged.
        if (src is Behaviour sb && dst is Behaviour db) db.SetEnabledSilently(sb.Enabled);
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map, 0));
    }

    /// <summary>Scene-data fields: public ones and [SerializeField] ones, up to (not including) the engine bases.</summary>
    internal static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up type by type because GetFields on a derived type does not return the private
        // fields of its bases.
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep what the copy's own constructor gave them.
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (f.IsDefined(typeof(NonSerializedStateAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Depth starts at 0 for a component field and grows by one for each array, list or record
    /// entered, so a value nested 17 levels down is shared instead of copied.
    /// </summary>
    private static object? CopyValue(object? value, CloneMap map, int depth)
    {
        if (value is null) return null;
        if (depth > 16) return value; // a cycle in plain data: share rather than recurse forever
        switch (value)
        {
            case EngineObject eo: return map.Remap(eo);
            case string: return value;
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                // Elements that cannot hold references need no remapping, so one bulk clone is
                // enough.
                if (et.IsPrimitive || et.IsEnum) return arr.Clone();
                var copy = Array.CreateInstance(et, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map, depth + 1), i);
                return copy;
            }
        }
        var type = value.GetType();
        // Structs and primitives are copied whole by the assignment, with no walk through their
        // fields.
        if (type.IsValueType) return value;
        // Matches List<T> itself; a class derived from it falls through to the tests below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) copy.Add(CopyValue(item, map, depth + 1));
            return copy;
        }
        // A record needs the attribute, a public parameterless constructor and a namespace outside
        // System. A Dictionary therefore fails the test and stays shared between original and
        // copy.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null
            && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in PlainFieldsOf(type))
                f.SetValue(copy, CopyValue(f.GetValue(value), map, depth + 1));
            return copy;
        }
        return value; // an asset or other shared reference
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PlainCache = new();

    /// <summary>
    /// Takes a wider set than FieldsOf: private and readonly fields count too, without needing
    /// [SerializeField].
    /// </summary>
    private static FieldInfo[] PlainFieldsOf(Type type) => PlainCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(object); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute))) list.Add(f);
        return list.ToArray();
    });
}
