using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Art;

/// <summary>
/// The on/off rows of a settings panel, one wide button per <see cref="SettingSwitch"/>, stacked
/// downwards from a first row; a new switch is one more entry in <see cref="SettingSwitch.All"/>.
/// </summary>
public sealed class SwitchRows
{
    public static readonly Vector2 RowSize = new(700, 124);
    public const float RowStep = 150f;

    readonly List<(SettingSwitch Switch, Text Caption, Image Pill)> _rows = new();

    /// <summary>Height the rows take, for the panel around them.</summary>
    public static float Height(int count) => count * RowStep;

    /// <summary>
    /// Builds a row per switch from <paramref name="firstAt"/> down; a press hands its switch to
    /// <paramref name="press"/>. <paramref name="button"/> makes the row's button as the panel makes its others.
    /// </summary>
    public static SwitchRows Build(Transform frame, Vector3 firstAt, IReadOnlyList<SettingSwitch> switches,
        Func<Transform, string, Vector3, Vector2, Action, Image> button, Action<SettingSwitch> press)
    {
        var rows = new SwitchRows();
        for (int i = 0; i < switches.Count; i++)
        {
            var sw = switches[i];
            var img = button(frame, sw.Name, firstAt - new Vector3(0, i * RowStep, 0), RowSize, () => press(sw));
            var (caption, pill) = CueSwitch.Build(sw.CaptionName, img.Transform, RowSize);
            rows._rows.Add((sw, caption, pill));
        }
        return rows;
    }

    /// <summary>Writes each row's caption and pill from the record.</summary>
    public void Show(SoundData record, Func<string, string> text)
    {
        foreach (var (sw, caption, pill) in _rows) CueSwitch.Show(caption, pill, text(sw.TextKey), sw.Get(record));
    }

    /// <summary>The pill of a switch (for checks).</summary>
    public Image Pill(SettingSwitch sw) => _rows.First(r => r.Switch == sw).Pill;
}
