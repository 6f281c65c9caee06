/*
 * Builds the records popup, closed and without figures, as a tree of pieces placed in canvas units
 * from the panel's centre. Build makes the root, mask and panel, then fills the left column
 * through Figure and the rows of runs, and the right column through Plate and the two chart
 * builders. Labels for data start empty and chart bars start at zero size; they are handed over
 * through the fields of PopupStatistics, LineChart and BarChart. The charts' Plot methods later
 * place and size the pieces, so the nesting made here must match what Plot moves and hides.
 */
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The records popup: a wide panel with the title ribbon and the close button. On the left the
/// figures and the ten best runs; on the right two charts on sunken plates, the best run score of
/// each of the last 30 days as a line and the seconds between pairs as bars, coloured as the
/// points those seconds earn.
/// </summary>
public static class StatisticsPopupView
{
    public const string Title = "RECORDS";
    public const string DayChartCaption = "BEST RUN SCORE PER DAY, LAST 30 DAYS";
    public const string PairChartCaption = "SECONDS BETWEEN PAIRS";
    public const string NoRuns = "No run scored yet: clear a level!";

    public static readonly Vector2 PanelSize = new(1060, 640);
    static readonly Vector2 plateSize = new(480, 200);
    /// <summary>
    /// Also passed to the painted plate, so its picture and the plot area inside it keep the same
    /// margin.
    /// </summary>
    const float PlateMargin = 26;
    /// <summary>
    /// Centres of the two columns, not their edges: the 480 wide plates at 250 run from 10 to 490,
    /// inside the panel's half width of 530.
    /// </summary>
    const float LeftX = -270, RightX = 250;
    const float FigureFontSize = 26, RowFontSize = 24, CaptionFontSize = 21;

    /// <summary>
    /// The plate less its margin on both sides: 480 × 200 less 52 each way gives 428 × 148.
    /// </summary>
    static Vector2 PlotSize => plateSize - new Vector2(2 * PlateMargin);

    public static PopupStatistics Build(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupStatistics");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, UiParts.PanelLook(looks.Panel, PanelSize), PanelSize);
        // The root is still inactive here, so the component is not set up until the first opening,
        // when the fields assigned below are already filled.
        var popup = root.AddComponent<PopupStatistics>();
        // The returned label sits on the ribbon, so its parent is what has to move: from the
        // dialog's height of 182 up to 320 - 38 = 282 on this taller panel.
        UiParts.TitleRibbon(panel, looks.TitleRibbon, Title).Owner.Parent!.LocalPosition = new Vector3(0, PanelSize.Y / 2 - 38, 0);
        UiParts.CloseButton(panel, looks.CloseButton, PanelSize);

        popup.GamesTxt = Figure(panel, "Games", "Games played", 205);
        popup.LevelsTxt = Figure(panel, "Levels", "Levels cleared", 167);
        popup.BestRunTxt = Figure(panel, "BestRun", "Best run", 129);
        popup.DailyTxt = Figure(panel, "Daily", "Daily boards played", 91);
        Caption(panel, "RunsCaption", "TEN BEST RUNS", LeftX, 40);
        var rows = new Label[DStatistics.BestRunsKept];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows go down by 29 units from 6, so the tenth (i = 9) is at -255, still above the
            // panel's bottom edge at -320.
            rows[i] = UiParts.Text(panel, $"Run{i + 1}", "", RowFontSize, new Vector2(420, 30), new Vector2(LeftX, 6 - i * 29));
            rows[i].Align = TextAlign.Left;
        }
        popup.RunRows = rows;
        // Takes the same place as the first row, so the two would overprint if both showed text.
        popup.NoRunsTxt = UiParts.Text(panel, "NoRuns", NoRuns, RowFontSize, new Vector2(420, 30), new Vector2(LeftX, 6));
        popup.NoRunsTxt.Color = UiPalette.Wood.Darker(0.2f).ToColor();

        Caption(panel, "DayChartCaption", DayChartCaption, RightX, 222);
        SceneObject dayPlate = Plate(panel, looks, "DayChart", new Vector2(RightX, 104));
        popup.DayChart = BuildLineChart(dayPlate, looks);
        // Half the label's width of 140 is 70, so its box starts at the plate's left edge, x = 10;
        // y is 14 below the plate's bottom edge.
        popup.FirstDayTxt = Small(panel, "FirstDay", new Vector2(RightX - plateSize.X / 2 + 70, 104 - plateSize.Y / 2 - 14));
        Small(panel, "LastDay", new Vector2(RightX + plateSize.X / 2 - 50, 104 - plateSize.Y / 2 - 14)).Text = "today";

        Caption(panel, "PairChartCaption", PairChartCaption, RightX, -32);
        SceneObject pairPlate = Plate(panel, looks, "PairChart", new Vector2(RightX, -150));
        popup.PairChart = BuildBarChart(pairPlate, panel, new Vector2(RightX, -150 - plateSize.Y / 2 - 14));
        return popup;
    }

    /// <summary>
    /// Caption and value are separate labels on one line: the caption's box starts at -480 and the
    /// value's ends at -60, the same edges as the rows of runs. The boxes overlap by 40 units,
    /// which opposite alignment leaves free while the texts are short.
    /// </summary>
    static Label Figure(SceneObject panel, string name, string caption, float y)
    {
        Label title = UiParts.Text(panel, name + "Caption", caption, FigureFontSize, new Vector2(300, 34), new Vector2(LeftX - 60, y));
        title.Align = TextAlign.Left;
        Label value = UiParts.Text(panel, name, "", FigureFontSize, new Vector2(160, 34), new Vector2(LeftX + 130, y));
        value.Align = TextAlign.Right;
        value.Color = UiPalette.Red.Darker(0.35f).ToColor();
        return value;
    }

    static void Caption(SceneObject panel, string name, string text, float x, float y) =>
        UiParts.Text(panel, name, text, CaptionFontSize, new Vector2(480, 28), new Vector2(x, y)).Color = UiPalette.Wood.Darker(0.4f).ToColor();

    static Label Small(SceneObject parent, string name, Vector2 at)
    {
        Label label = UiParts.Text(parent, name, "", 18, new Vector2(140, 22), at);
        label.Color = UiPalette.Wood.Darker(0.4f).ToColor();
        return label;
    }

    static SceneObject Plate(SceneObject panel, UiLooks looks, string name, Vector2 at)
    {
        // A panel look without a picture marks the plain looks, which then get the flat list row
        // look instead of a painted plate.
        PieceLook look = looks.Panel.Picture == null ? looks.ListRow
            : new PieceLook(Color.White, ChartArt.Plate((int)plateSize.X, (int)plateSize.Y, (int)PlateMargin));
        Image plate = UiParts.Piece(panel, name, look, plateSize, at);
        plate.BlocksPointer = false;
        return plate.Owner;
    }

    static LineChart BuildLineChart(SceneObject plate, UiLooks looks)
    {
        var chart = plate.AddComponent<LineChart>();
        chart.PlotSize = PlotSize;
        var ink = new PieceLook(UiPalette.Ink.ToColor());
        var core = new PieceLook(UiPalette.Orange.Lighter(0.2f).ToColor());
        var dot = looks.Panel.Picture == null ? new PieceLook(UiPalette.Gold.ToColor()) : new PieceLook(Color.White, ChartArt.Dot());
        int days = PopupStatistics.DaysShown;
        // One bar fewer than dots, as each joins two neighbouring days: 30 days need 29.
        chart.Outlines = new Image[days - 1];
        chart.Cores = new Image[days - 1];
        for (int i = 0; i + 1 < days; i++)
        {
            // LineChart.Plot moves, turns and hides the outline's parent, so each pair of bars
            // needs a holder of its own; without it Plot would turn the whole plate.
            SceneObject holder = UiParts.Child(plate, $"Segment{i}", Vector2.Zero);
            chart.Outlines[i] = Quiet(UiParts.Piece(holder, "Outline", ink, Vector2.Zero, Vector2.Zero));
            chart.Cores[i] = Quiet(UiParts.Piece(holder, "Core", core, Vector2.Zero, Vector2.Zero));
        }
        chart.Dots = new Image[days];
        // Made after the segments so that the dots are drawn over the joins.
        for (int i = 0; i < days; i++) chart.Dots[i] = Quiet(UiParts.Piece(plate, $"Dot{i}", dot, new Vector2(ChartArt.DotSize * 0.6f), Vector2.Zero));
        // Sits just above the plot but still on the plate: its centre is at 74 + 11 = 85, and the
        // plate's top edge is at 100.
        chart.TopLabel = Small(plate, "ScaleTop", new Vector2(-PlotSize.X / 2 + 76, PlotSize.Y / 2 + 11));
        chart.TopLabel.Align = TextAlign.Left;
        return chart;
    }

    static BarChart BuildBarChart(SceneObject plate, SceneObject panel, Vector2 labelsAt)
    {
        var chart = plate.AddComponent<BarChart>();
        // Taking 22 off the height and lowering the holders by 11 keeps the floor at -74 (-63 -
        // 11) and brings the top down from 74 to 52, which frees room for the counts.
        chart.PlotSize = PlotSize - new Vector2(0, 22);
        int bars = DStatistics.SecondBuckets;
        chart.Outlines = new Image[bars];
        chart.Faces = new Image[bars];
        chart.Glosses = new Image[bars];
        chart.Counts = new Label[bars];
        var ink = new PieceLook(UiPalette.Ink.ToColor());
        var gloss = new PieceLook(Color.White.WithOpacity(0.35f));
        // Must stay the same division as in BarChart.Plot, or the seconds under the plate no
        // longer line up with their bars.
        float slot = PlotSize.X / bars;
        for (int i = 0; i < bars; i++)
        {
            // The whole bar sits 11 units low so the counts over the tallest stay on the plate.
            SceneObject holder = UiParts.Child(plate, $"Bar{i}", new Vector2(0, -11));
            Image outline = Quiet(UiParts.Piece(holder, "Outline", ink, Vector2.Zero, Vector2.Zero));
            chart.Outlines[i] = outline;
            // Face and gloss hang under the outline because Plot moves and hides only the
            // outline's object, and they must follow it.
            chart.Faces[i] = Quiet(UiParts.Piece(outline.Owner, "Face", new PieceLook(ColourOf(i).ToColor()), Vector2.Zero, Vector2.Zero));
            chart.Glosses[i] = Quiet(UiParts.Piece(outline.Owner, "Gloss", gloss, Vector2.Zero, Vector2.Zero));
            // Beside the outline, not under it: Plot places the count from the holder's centre,
            // over the bar's top.
            chart.Counts[i] = UiParts.Text(holder, "Count", "", 17, new Vector2(slot + 10, 20), Vector2.Zero);
            // The last bar also stands for longer times, hence the plus sign.
            string seconds = i == bars - 1 ? $"{i}+" : $"{i}";
            Small(panel, $"Seconds{i}", labelsAt + new Vector2(-PlotSize.X / 2 + slot * (i + 0.5f), 0)).Text = seconds;
        }
        return chart;
    }

    /// <summary>The bar of whole seconds <paramref name="bucket"/>, coloured as the points such a pair earns: 50 green to 10 blue.</summary>
    static Rgba ColourOf(int bucket) => bucket switch
    {
        0 => UiPalette.Green,
        1 => UiPalette.LeafGreen,
        2 => UiPalette.Gold,
        3 => UiPalette.Orange,
        _ => UiPalette.Blue,
    };

    /// <summary>
    /// Lets presses pass through a decorative image, and returns it so that the call can wrap its
    /// creation.
    /// </summary>
    static Image Quiet(Image image)
    {
        image.BlocksPointer = false;
        return image;
    }
}
