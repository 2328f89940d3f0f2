/*
 * Copies a scene object in three passes that must keep their order. The first builds the objects
 * and blank components and records each original with its counterpart in a map. The second fills
 * component fields through reflection, using that map to redirect references; it needs the
 * complete map, since a field may point to a part found later in the tree. The last calls OnCloned
 * once the fields are filled.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Core;

/// <summary>
/// Deep-copies an object tree the way authored data expects: references inside the tree point
/// at the copy's own parts, assets and outside objects stay shared, plain records and lists are
/// copied so that no two copies share mutable data, and delegates start empty.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Keeps the reflection walk to roughly one per type; concurrent because the cache is static
    /// and clones may run on several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Scene? scene)
    {
        // Keyed by reference, so two equal but separate records stay two copies, while one record
        // held twice stays one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyStructure(original, scene, map);
        CopyComponents(original, map);
        NotifyCloned(copy);
        return copy;
    }

    private static SceneObject CopyStructure(SceneObject source, Scene? scene, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDetached(source.Name, source.Transform is RectTransform);
        copy.OwnerScene = scene;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyPoseFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        for (var i = 0; i < source.ComponentCount; i++)
        {
            var c = source.GetComponentAt(i);
            if (c is Transform || c.IsDestroyed) continue;
            // Runs the parameterless constructor, so fields left out of copying keep the values it
            // gives them.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = cc;
            cc.Attach(copy);
            copy.AddComponentRaw(cc);
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).SceneObject;
            if (child.IsDestroyed) continue;
            CopyStructure(child, scene, map).Transform.SetParentRaw(copy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Must skip the same components and children as CopyStructure, or the map lookup throws for a
    /// missing key.
    /// </summary>
    private static void CopyComponents(SceneObject source, Dictionary<object, object> map)
    {
        for (var i = 0; i < source.ComponentCount; i++)
        {
            var c = source.GetComponentAt(i);
            if (c is Transform || c.IsDestroyed) continue;
            CopyFields(c, map[c], map);
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed) CopyComponents(child, map);
        }
    }

    private static void NotifyCloned(SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++) obj.GetComponentAt(i).OnCloned();
        for (var i = 0; i < obj.Transform.ChildCount; i++) NotifyCloned(obj.Transform.GetChild(i).SceneObject);
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Asset or Delegate or Type:
                // Reached for delegates held in an object field or a collection; fields of
                // delegate type are already left out by FieldsOf.
                return value is Delegate ? null : value;
            case EngineObject engineObject:
                // Destroyed parts were never mapped, so a reference to one still points at the
                // original.
                return map.TryGetValue(engineObject, out var inTree) ? inTree : engineObject;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (map.TryGetValue(value, out var done)) return done;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Mapped before its elements are copied, so an element that refers back to the array
            // gets the copy instead of recursing forever.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }

        if (type.IsValueType)
        {
            // Structs of plain values are copied by assignment; those holding references are walked.
            // The box we were handed is already a private copy, so its reference fields are replaced in place.
            if (HasReferenceFields(type)) CopyFields(value, value, map);
            return value;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = dictionary;
            foreach (DictionaryEntry entry in source) dictionary[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            return dictionary;
        }

        // An empty Queue is replaced by a new one here, while a Queue with items falls through to
        // the next test and is shared.
        if (value is ICollection { Count: 0 } && type.GetConstructor(Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type)!; // an empty runtime collection: each copy gets its own

        if (value is IEnumerable || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return value; // runtime collections and services: shared, as the template never ran

        var record = Activator.CreateInstance(type, nonPublic: true)!;
        // Mapped before its fields are filled, so records that point at each other resolve to
        // their copies.
        map[value] = record;
        CopyFields(value, record, map);
        return record;
    }

    /// <summary>
    /// A struct of three floats gives false and is returned as it is; one holding a list gives
    /// true. The primitive test also ends the recursion, as int itself holds an int field.
    /// </summary>
    private static bool HasReferenceFields(Type type)
    {
        foreach (var f in FieldsOf(type))
            if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (!f.FieldType.IsValueType || HasReferenceFields(f.FieldType)))
                return true;
        return false;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is read
        // separately. Stopping at Component keeps the copy's own owner and step flags, such as
        // Started, from being overwritten.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Auto-properties are copied through their backing fields, which is how
                // ParticleBurst.Count reaches the copy.
                if (f.IsDefined(typeof(NotClonedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
