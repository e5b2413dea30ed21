using System.Reflection;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Fills a controller's scene references from a tree by name, where the members are named as the objects:
/// public settable properties and fields of type GameObject, Text, Image, Slider, Button or RectTransform,
/// and arrays of them (filled from the children, in order, of the object named as the array).
/// </summary>
public static class SceneReferences
{
    private static readonly Type[] _kinds = [typeof(GameObject), typeof(Text), typeof(Image), typeof(Slider), typeof(Button), typeof(RectTransform)];

    /// <summary>
    /// Fills every reference member of the controller that is still empty from the objects under the root (hidden ones
    /// included, the root too); returns the names of the reference members left empty. Two objects of one name are an error.
    /// </summary>
    public static List<string> Fill(object controller, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var byName = new Dictionary<string, GameObject?>();
        Index(root.Transform, byName);
        var missing = new List<string>();
        foreach (var member in controller.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!IsReference(member, out var type) || Get(member, controller) is not (null or Array { Length: 0 }))
            {
                continue;
            }
            byName.TryGetValue(member.Name, out var found);
            if (byName.ContainsKey(member.Name) && found is null)
            {
                throw new InvalidOperationException($"'{member.Name}' names more than one object under '{root.Name}'.");
            }
            var value = found is null ? null : type.IsArray ? Children(found, type.GetElementType()!) : Pick(found, type);
            if (value is null)
            {
                missing.Add(member.Name);
                continue;
            }
            Set(member, controller, value);
        }
        return missing;
    }

    // A name seen twice maps to null, so a lookup can tell "ambiguous" from "absent".
    private static void Index(Transform t, Dictionary<string, GameObject?> byName)
    {
        var name = t.GameObject.Name;
        byName[name] = byName.ContainsKey(name) ? null : t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Index(t.GetChild(i), byName);
        }
    }

    private static object? Pick(GameObject go, Type type) =>
        type == typeof(GameObject) ? go : type == typeof(RectTransform) ? go.Transform as RectTransform : FirstOf(go, type);

    private static Component? FirstOf(GameObject go, Type type)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]))
            {
                return components[i];
            }
        }
        return null;
    }

    private static Array? Children(GameObject holder, Type element)
    {
        var items = new List<object>();
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            if (Pick(holder.Transform.GetChild(i).GameObject, element) is { } item)
            {
                items.Add(item);
            }
        }
        if (items.Count == 0)
        {
            return null;
        }
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }
        return array;
    }

    private static bool IsReference(MemberInfo member, out Type type)
    {
        type = member switch
        {
            PropertyInfo { CanWrite: true, CanRead: true } p when p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 => p.PropertyType,
            FieldInfo { IsInitOnly: false, IsLiteral: false } f => f.FieldType,
            _ => typeof(void),
        };
        var element = type.IsArray ? type.GetElementType()! : type;
        return Array.IndexOf(_kinds, element) >= 0;
    }

    private static object? Get(MemberInfo member, object target) => member switch
    {
        PropertyInfo p => p.GetValue(target),
        FieldInfo f => f.GetValue(target),
        _ => null,
    };

    private static void Set(MemberInfo member, object target, object value)
    {
        if (member is PropertyInfo p)
        {
            p.SetValue(target, value);
        }
        else
        {
            ((FieldInfo)member).SetValue(target, value);
        }
    }
}
