/*
 * Names the type by which the tracking panel finds its wheel.
 */
namespace Brivant.Work;

public sealed class TrackFlowModule
{
}
