using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>A card of the flow page, headed by circles in the flow's colour.</summary>
internal abstract class FlowCard : SlidingCard
{
    protected const float OffScreen = Screen.Height - AppElementsInfo.DistanceContentToBottom;

    private readonly IconColorCircles circles;

    [SetsRequiredMembers]
    protected FlowCard(Func<Node> template, float height, float startY, float exitDistance = OffScreen)
        : base(template, height)
    {
        (StartY, ExitDistance) = (startY, exitDistance);
        circles = new IconColorCircles(Content[Part.Content]);
    }

    public void UpdateInfo(Flow flow)
    {
        var color = FlowColorLoader.LoadColorById(flow.Color);
        circles.UpdateColors(color);
        Fill(flow, color);
    }

    /// <summary>The template of a card with the usual head, which ends 360 below its top.</summary>
    protected static Node Headed(
        string name, MaterialIconKind icon, string titleKey, string descriptionKey, params Node[] content) =>
        Group(name,
            HeadPicture(icon, diameter: 160).FromTop(137),
            CardTitle(titleKey).FromTop(283),
            CardDescription(descriptionKey).FromTop(342)).Holding(content);

    protected abstract void Fill(Flow flow, Color color);
}
