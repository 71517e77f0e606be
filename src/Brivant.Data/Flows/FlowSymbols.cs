using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>Names in the current language.</summary>
public static class FlowSymbols
{
    public static string DaysFull => TimeUnit.Days.FullName;

    /// <summary>"1 day", "79 days".</summary>
    public static string CountOfDays(int days) =>
        FormattableString.Invariant($"{days} {(days == 1 ? LocalizationManager.GetTranslation(TextKeysHolder.Day) : DaysFull)}");

    public static string GetFlowNameByType(FlowType flowType) =>
        LocalizationManager.GetTranslation(FlowInfoAll.Of(flowType).NameKey);

    /// <summary>The goal pop-up's title. The up-or-down type has none; its name stays on the type row and in the table.</summary>
    public static string GetNameFullByFlowType(FlowType flowType) =>
        flowType == FlowType.Symbol ? "" : GetFlowNameByType(flowType);
}
