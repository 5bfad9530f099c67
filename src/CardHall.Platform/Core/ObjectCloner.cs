/*
 * Copies a live subtree in one building walk followed by three passes over the same list of source
 * and copy pairs. The walk creates the objects and raw component copies and records each pair in a
 * map. Redirecting starts only once that map is complete, because a field may point to an object
 * visited later. Copy hooks then see redirected fields, and components are attached last. The
 * caller places and parents the returned root.
 */
using System.Collections;
using System.Reflection;

namespace CardHall.Platform.Core;

/// <summary>
/// Deep copy of a live subtree. Components are copied member by member; fields holding objects or components
/// of the copied subtree (directly, in arrays or in lists) are redirected to the copies; other references are
/// shared, and a component's copy hook deep-copies what must not be shared.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject CopyDetached(GameObject source)
    {
        var engine = source.Engine;
        var map = new CloneMap();
        var pairs = new List<(Component Source, Component Copy)>();
        GameObject root;
        using (engine.BeginDetachedBuild())
        {
            root = new GameObject(engine, source.Name);
            CopyNode(source, root, map, pairs);
        }

        // Each pass finishes for the whole subtree before the next begins, so a copy hook that
        // follows a reference to another copy finds its fields already redirected.
        foreach (var (src, copy) in pairs)
        {
            Redirect(copy, map);
        }

        foreach (var (src, copy) in pairs)
        {
            copy.RunOnCloned(src, map);
        }

        foreach (var (src, copy) in pairs)
        {
            copy.GameObject.AddComponentCopy(copy);
        }

        return root;
    }

    private static void CopyNode(GameObject source, GameObject copy, CloneMap map, List<(Component, Component)> pairs)
    {
        map.Add(source, copy);
        copy.Layer = source.Layer;
        copy.RendererEnabled = source.RendererEnabled;
        copy.CopyTransformFrom(source);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        // Destroyed components and children get no copy and no map entry. Parents are listed
        // before their children, and the later passes keep that order.
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CreateCopy();
            cc.GameObject = copy; // attached for real after the references are redirected
            map.Add(c, cc);
            pairs.Add((c, cc));
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyNode(child, new GameObject(child.Name, copy), map, pairs);
            }
        }
    }

    private static void Redirect(Component copy, CloneMap map)
    {
        // Reflection on a derived type omits private fields of its bases, so each level is read
        // separately. Stopping at Component leaves its own fields alone, including the GameObject
        // link set during the walk.
        for (var t = copy.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                var type = field.FieldType;
                if (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
                {
                    var value = field.GetValue(copy);
                    if (value is not null && map.Contains(value))
                    {
                        field.SetValue(copy, map.Map(value));
                    }
                }
                else if (type.IsArray && IsTreeType(type.GetElementType()!) && field.GetValue(copy) is Array array)
                {
                    // The copied field still refers to the source's array, so writing into it
                    // would change the source. With A inside the subtree and X outside, [A, null,
                    // X] becomes [A's copy, null, X].
                    var clone = (Array)array.Clone();
                    for (var i = 0; i < clone.Length; i++)
                    {
                        if (clone.GetValue(i) is { } item)
                        {
                            clone.SetValue(map.Map(item), i);
                        }
                    }

                    field.SetValue(copy, clone);
                }
                else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
                    && IsTreeType(type.GetGenericArguments()[0]) && field.GetValue(copy) is IList list)
                {
                    var clone = (IList)Activator.CreateInstance(type)!;
                    foreach (var item in list)
                    {
                        // Nulls are added too, so indexes match the source list.
                        clone.Add(item is null ? null : map.Map(item));
                    }

                    field.SetValue(copy, clone);
                }
            }
        }
    }

    private static bool IsTreeType(Type type) =>
        typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);
}
