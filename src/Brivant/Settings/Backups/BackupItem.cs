using System.Globalization;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <summary>One row of the backup list: a file's name, which loads it, and a button that removes it.</summary>
internal sealed class BackupItem
{
    public const float Height = 137;

    /// <summary>The row, as the list finds its model.</summary>
    public const string Day = "Day";

    private const int Anchor = AppSyncAnchors.LoadBackupModule;
    private const float NameWidth = 427;
    private const float TouchHeight = 100;
    private const string NameLabel = "Backup Name", RemoveButton = "Remove", SplitBorder = "Split Border";

    private readonly Label name;
    private string originBackupName = "";

    /// <param name="load">Gets the canvas point of the tap and the file's whole name, as does <paramref name="remove"/>.</param>
    public BackupItem(Node node, Action<Vector2, string> load, Action<Vector2, string> remove)
    {
        Node = node;
        name = node[NameLabel].Label;
        var bin = node[RemoveButton];
        _ = new MainButtonJob(name.Node, () => load(name.Node.CanvasPosition, originBackupName), node[Part.Handle], Anchor)
        {
            SimulateWaveScale = 1.037f,
        };
        _ = new MainButtonJob(bin, () => remove(bin.CanvasPosition, originBackupName), bin, Anchor) { SimulateWaveScale = 1.17f };
    }

    public Node Node { get; }

    public static Node Template() => Row(Day, Height,
        TouchArea(Part.Handle),
        UserLabel(NameLabel, TextStyle.Body, ColorTheme.ViewFlowAreaDescription).Left(50, 130),
        TouchArea(RemoveButton).Sized(Measures.SmallestTouchArea, TouchHeight).FromRight(84).Holding(
            Icon("Icon", MaterialIconKind.DeleteOutline, 46, ColorTheme.SecondaryColorD1)).With(new Accessible
            {
                Name = _ => TextLocalization.GetLocalization(TextKeysHolder.Remove),
                Description = bin => bin.Parent![NameLabel].Label.ShownText,
            }),
        Line(SplitBorder, ColorTheme.DaysMarkerAreaModuleSplitLine).Across(50).FromBottom(0));

    public void Show(string fileName, bool last)
    {
        originBackupName = fileName;
        Node[SplitBorder].Active = !last;
        int stem = fileName.Length - BackupName.Extension.Length;
        Fit(stem > 0 && fileName[stem..] == BackupName.Extension ? fileName[..stem] : fileName);
    }

    // Cuts only where one character as the reader sees it ends, which may be many code units after its start.
    private void Fit(string text)
    {
        if (Fits(text))
            return;

        int[] starts = StringInfo.ParseCombiningCharacters(text);
        int fitting = 0, tooMany = starts.Length;
        while (tooMany - fitting > 1)
        {
            int tried = (fitting + tooMany) / 2;
            (fitting, tooMany) = Fits(text[..starts[tried]]) ? (tried, tooMany) : (fitting, tried);
        }

        name.Text = $"{text[..starts[fitting]]}...";
    }

    private bool Fits(string text)
    {
        name.Text = text;
        return name.PreferredWidth <= NameWidth;
    }
}
