using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>A life number is drawn as five stacked labels (four rims and the face); they always show the same text.</summary>
internal static class LifeLabels
{
    // five parameters, not an array: this runs at every hit
    public static void Set(string s, Text? a, Text? b, Text? c, Text? d, Text? e)
    {
        if (a != null) a.Value = s;
        if (b != null) b.Value = s;
        if (c != null) c.Value = s;
        if (d != null) d.Value = s;
        if (e != null) e.Value = s;
    }
}
