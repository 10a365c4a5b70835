using System.Text.Json.Serialization.Metadata;

namespace Plinkador.Core;

/// <summary>
/// Spells each <see cref="RecordFamily{T}"/> of a record out as one key per member, in the place the
/// family is declared, so the stored form keeps the plain keys (<c>"level1":0,"level2":-1,...</c>) that
/// records written before the families existed carry. A member reads and writes as any other field:
/// a missing key keeps its default, a value of the wrong type fails the read.
/// </summary>
public static class RecordFamilies
{
    public static void SpellOut(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var prototype = info.CreateObject?.Invoke();
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (!typeof(IRecordFamily).IsAssignableFrom(property.PropertyType) || property.Get is not { } getFamily) continue;
            if (prototype is null || getFamily(prototype) is not IRecordFamily shape)
                throw new InvalidOperationException($"{info.Type.Name}.{property.Name} has no family to take the keys from");

            info.Properties.RemoveAt(i);
            for (int n = shape.Last; n >= shape.First; n--)
            {
                int number = n;
                var member = info.CreateJsonPropertyInfo(shape.ValueType, shape.Key(number));
                member.Get = record => ((IRecordFamily)getFamily(record)!).Get(number);
                member.Set = (record, value) => ((IRecordFamily)getFamily(record)!).Set(number, value!);
                info.Properties.Insert(i, member);
            }
        }
    }
}
