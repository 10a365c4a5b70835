using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// The gallery's text page: one key of the shipped text table in all fourteen languages, stepped
/// through with arrows, and a sample dialog that pops in and types the key's text in the device
/// language with the game's own dialog animation.
/// </summary>
public sealed class GalleryTextPage : Component
{
    readonly List<Text> _cells = new();
    Text _keyLabel = null!;
    DialogParts _dialog = null!;
    Text _dialogText = null!;
    GameObject _dialogClose = null!;
    int _index;

    static IReadOnlyList<LocalizeData> Rows => GameManager.Instance?.localizeDataList.list ?? (IReadOnlyList<LocalizeData>)Array.Empty<LocalizeData>();

    public static void Build(Transform canvas)
    {
        var page = UiKit.Rect("textPage", canvas, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height));
        page.AddComponent<Image>().Color = Palette.Mint;
        var c = page.AddComponent<GalleryTextPage>();

        c._keyLabel = UiKit.Label("textKey", page.Transform, new Vector3(0, 860, 0), new Vector2(600, 90), 56, Palette.Green.Darken(0.4f), "");
        var languages = Enum.GetValues<TextLanguage>();
        for (int i = 0; i < languages.Length; i++)
        {
            float y = 740 - i * 100;
            UiKit.Label($"lang{i}", page.Transform, new Vector3(-390, y, 0), new Vector2(250, 90), 26, Palette.InkSoft, languages[i].ToString())
                .Alignment = TextAnchor.MiddleLeft;
            var cell = UiKit.Label($"cell{i}", page.Transform, new Vector3(130, y, 0), new Vector2(780, 96), 30, Palette.Ink, "");
            cell.Alignment = TextAnchor.MiddleLeft;
            cell.BestFit = true;
            c._cells.Add(cell);
        }
        UiKit.Button("prevKey", page.Transform, new Vector3(-420, 860, 0), new Vector2(150, 100), "button_blue", "<").AddListener(() => c.Show(c._index - 1));
        UiKit.Button("nextKey", page.Transform, new Vector3(420, 860, 0), new Vector2(150, 100), "button_blue", ">").AddListener(() => c.Show(c._index + 1));
        UiKit.Button("openSampleDialog", page.Transform, new Vector3(-200, -880, 0), new Vector2(340, 110), "button_pink", "DIALOG").AddListener(c.OpenDialog);
        var back = UiKit.Button("closeTextPage", page.Transform, new Vector3(200, -880, 0), new Vector2(340, 110), "button_orange", "ART");
        c.BuildDialog(page.Transform);

        var open = UiKit.Button("openTextPage", canvas, new Vector3(120, 1836, 0), new Vector2(200, 100), "button_green", "TEXT");
        open.AddListener(() => { page.SetActive(true); open.GameObject.SetActive(false); c.Show(c._index); });
        back.AddListener(() => { page.SetActive(false); open.GameObject.SetActive(true); });
        page.SetActive(false);
    }

    void Show(int index)
    {
        var rows = Rows;
        if (rows.Count == 0) { _keyLabel.Value = "(no text table)"; return; }
        _index = ((index % rows.Count) + rows.Count) % rows.Count;
        var row = rows[_index];
        _keyLabel.Value = row.key;
        var languages = Enum.GetValues<TextLanguage>();
        for (int i = 0; i < languages.Length; i++)
        {
            var text = row.Text(languages[i]);
            _cells[i].Value = text.Length == 0 ? "(English)" : text.Replace('\n', ' ');
        }
    }

    void BuildDialog(Transform page)
    {
        var root = UiKit.Rect("sampleDialog", page, Vector3.Zero, new Vector2(Screen.Width, Screen.Height));
        var bg = root.AddComponent<Image>();
        bg.Sprite = ArtKit.Get("dim");
        bg.Color = Color.White.WithAlpha(0f);
        var frame = UiKit.Rect("sampleDialogFrame", root.Transform, new Vector3(0, 80, 0), new Vector2(900, 640));
        var img = frame.AddComponent<Image>();
        img.Sprite = ArtKit.Get("dialog_frame");
        _dialogText = UiKit.Label("sampleDialogText", frame.Transform, new Vector3(0, 60, 0), new Vector2(780, 400), 44, Palette.Ink, "");
        var close = UiKit.Button("closeSampleDialog", frame.Transform, new Vector3(0, -220, 0), new Vector2(360, 120), "button_green", "OK");
        _dialogClose = close.GameObject;
        _dialog = new DialogParts(root, bg, frame.Transform);
        close.AddListener(() => DialogPopIn.Close(_dialog));
        root.SetActive(false);
    }

    void OpenDialog()
    {
        var key = Rows.Count > 0 ? Rows[_index].key : "";
        var text = (GameManager.Instance?.GetText(key) ?? "");
        DialogPopIn.Open(_dialog, DialogPopIn.HubOpacity, dialogSound: true);
        StartCoroutine(Typewriter.Type(_dialogText, text, _dialogClose));
    }
}
