/*
 * Both members work their text out at each read, so neither keeps one from an earlier language.
 */
using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>Names in the current language.</summary>
public static class FlowSymbols
{
    public static string DaysFull => TimeUnit.Days.FullName;

    public static string GetFlowNameByType(FlowType flowType) =>
        LocalizationManager.GetTranslation(FlowInfoAll.Of(flowType).NameKey);
}
