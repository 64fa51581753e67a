/*
 * Walks the fields of a copied component by reflection and swaps each reference found as a key in
 * the caller's map for its mapped copy. RemapReferences takes the field list from FieldsOf, which
 * caches it per type, and handles single objects, arrays and lists separately. A value of another
 * kind is left as it is.
 */
using System.Collections;
using System.Reflection;

namespace Korvel.Engine.Core;

/// <summary>
/// After a template tree is copied, fields of the copies that point at objects inside the template are pointed at
/// the matching copies instead (single references, arrays and lists of them). Other references stay shared.
/// </summary>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    public static void RemapReferences(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    continue;
                case EngineObject single:
                    if (map.TryGetValue(single, out var mapped)) field.SetValue(copy, mapped);
                    break;
                case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                    // The field may still hold the template's own array, so the swap is done on a
                    // clone. With A mapped to B, [A, X] becomes [B, X].
                    var newArray = (Array)array.Clone();
                    for (int i = 0; i < newArray.Length; i++)
                        if (newArray.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) newArray.SetValue(m, i);
                    field.SetValue(copy, newArray);
                    break;
                case IList list when IsListOfEngineObjects(list.GetType()):
                    // A fresh list keeps the old one unchanged; order, nulls and unmapped items
                    // carry over.
                    var newList = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                        newList.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Accepts List&lt;T&gt; itself only; a class derived from it is not matched.
    /// </summary>
    private static bool IsListOfEngineObjects(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var found)) return found;
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not returned for the derived type, so each level is
        // read by itself. The walk stops at Component or Behaviour, leaving their own fields
        // alone. Readonly fields are kept only if their declared type is an array, IList or
        // EngineObject.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || f.FieldType.IsArray || typeof(IList).IsAssignableFrom(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType))
                    fields.Add(f);
        found = fields.ToArray();
        fieldsByType[type] = found;
        return found;
    }
}
