using System.Text;
using Brivant.Data;

namespace Brivant.Tests.Data;

public sealed class CsvTests : DataTest
{
    private const string Header =
        "'DATE','DAY','PLUMORA','TASKS',,,'ACTIVE TASKS /(TYPE)','COMPLETED/GOAL','ARCHIVED TASKS /(TYPE)','COMPLETED/GOAL'";

    [Fact]
    public void Lists_longer_than_the_days_get_rows_of_their_own()
    {
        Start();
        FlowCreator.AddFlowToCurrentGroup(new Flow { Name = "Rest", Type = FlowType.TimeH });
        AssertTable("'...',,,,,,'Read 100 pages / (count)',' 0/100',,", ",,,,,,'Rest / (days)',' 0/120',,");
    }

    [Fact]
    public void Days_run_from_the_installation_to_the_last_entry_with_empty_ones_folded()
    {
        Start();
        AppCurrentSettings.AppInstalledDate = 20261001;
        (AppData.PaletteDays[20261003], AppData.PaletteDays[20261004], AppData.PaletteDays[99991231]) = (0, 4, 1);
        Group.Flows =
        [
            new() { Name = "Say \"hi\", Al", Type = FlowType.Count, Order = 1, GoalData = { [20260930] = 2, [20261004] = 330 } },
            new() { Name = "Mood", Type = FlowType.Symbol, GoalData = { [20261004] = 1, [99991230] = 1 } },
        ];
        Group.ArchivedFlows = [new() { Name = "Plank", Type = FlowType.TimeS, Order = 1, GoalData = { [20261004] = 75 } }];

        AssertTable(
            "'...',,,,,,'Say ''hi'', Al / (count)',' 1502/10','Plank / (minutes)',' 75/300'",
            "'2026 Oct',' 3, Sat','Great',,,,'Mood / (up or down)',' 2/5',,",
            "'2026 Oct',' 4, Sun','Bad','Mood:','1',,,,,",
            ",,,'Plank:','1m 15s',,,,,",
            ",,,'Say ''hi'', Al:','1.5k+',,,,,",
            "'...',,,,,,,,,",
            "'9999 Dec',' 30, Thu','','Mood:','1',,,,,");
    }

    /// <summary>The rows are written with ' for a quotation mark.</summary>
    private void AssertTable(params string[] rows)
    {
        CsvBuilder.GenerateNewCsv();
        byte[] table = File.ReadAllBytes(Path.Combine(Machine.Folders.PersistentData, "Data", "Brivant.csv"));
        Assert.Equal($"{Header}\n{string.Join('\n', rows)}\n".Replace('\'', '"'), Encoding.UTF8.GetString(table));
    }
}
