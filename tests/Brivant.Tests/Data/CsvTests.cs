/*
 * Checks the table that CsvBuilder writes from the flows, archived flows and marked days of the
 * app's static data. Tests change that data after Start, then mostly hand the expected rows to
 * AssertTable, which compares the whole file. The left columns run through the days, with empty
 * stretches folded into a row of '...'; the right ones list the flows and have nothing to do with
 * the day beside them. In the expected text ' stands for a quotation mark, so '' is the doubled
 * mark that CSV uses within a field.
 */
using System.Globalization;
using Brivant.Data;
using Brivant.Tests.Files;
using Brivant.Toolkit;

namespace Brivant.Tests.Data;

public sealed class CsvTests : DataTest
{
    /// <summary>
    /// Ten columns: five for a day's date, marker, flow and amount, one left empty, and two each
    /// for the active and the archived flows.
    /// </summary>
    private const string Header =
        "'DATE','DAY','PLUMORA','TASKS',,,'ACTIVE TASKS /(TYPE)','COMPLETED/GOAL','ARCHIVED TASKS /(TYPE)','COMPLETED/GOAL'";

    [Fact]
    public void Lists_longer_than_the_days_get_rows_of_their_own()
    {
        // The sample flow has no entries, so the days fold into a single row. The second flow then
        // has no day beside it and gets a row whose first six columns are empty.
        Start();
        FlowCreator.AddFlowToCurrentGroup(new Flow { Name = "Rest", Type = FlowType.TimeH });
        AssertTable("'...',,,,,,'Read 100 pages / (count)',' 0/100',,", ",,,,,,'Rest / (days)',' 0/120',,");
    }

    // The table is formed on another thread, in the user's decimal separator all the same.
    [Theory]
    [InlineData(".")]
    [InlineData(",")]
    public void Days_run_from_the_first_entry_or_the_installation_to_the_last_with_empty_ones_folded(string separator)
    {
        Start();
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = separator } };
        // The entry of 30 September lies before this date, so the table starts there and not at
        // the installation.
        AppCurrentSettings.AppInstalledDate = 20261001;
        (AppData.PaletteDays[20261003], AppData.PaletteDays[20261004], AppData.PaletteDays[99991231]) = (0, 4, 1);
        // An entry is not always the amount itself: 330 is shown as 1.5k and counts as 1500, which
        // with the 2 of 30 September gives the total 1502. Three flows share 4 October, where the
        // second and third get rows without a date.
        Group.Flows =
        [
            new() { Name = "Say \"hi\", Al", Type = FlowType.Count, Order = 1, GoalData = { [20260930] = 2, [20261004] = 330 } },
            new() { Name = "Mood", Type = FlowType.Symbol, GoalData = { [20261004] = 1, [99991230] = 1 } },
        ];
        Group.ArchivedFlows = [new() { Name = "Plank", Type = FlowType.TimeS, Order = 1, GoalData = { [20261004] = 75 } }];

        AssertTable(
            "'2026 Sep',' 30, Wed','','Say ''hi'', Al:','2+',,'Say ''hi'', Al / (count)',' 1502/10','Plank / (minutes)',' 75/300'",
            "'...',,,,,,'Mood / (up or down)',' 2/5',,",
            "'2026 Oct',' 3, Sat','Great',,,,,,,",
            "'2026 Oct',' 4, Sun','Bad','Mood:','1',,,,,",
            ",,,'Plank:','1m 15s',,,,,",
            $",,,'Say ''hi'', Al:','1{separator}5k+',,,,,",
            "'...',,,,,,,,,",
            "'9999 Dec',' 30, Thu','','Mood:','1',,,,,");
    }

    [Fact]
    public void The_days_from_the_installation_to_the_first_entry_are_folded_into_one_row()
    {
        Start();
        // The 1st to the 4th have neither entry nor mark and fold into the first row, which still
        // carries the list of flows. The days after the 5th fold into the last.
        AppCurrentSettings.AppInstalledDate = 20261001;
        Group.Flows = [new() { Name = "Run", Type = FlowType.Done, GoalData = { [20261005] = 1 } }];
        AssertTable(
            "'...',,,,,,'Run / (done)',' 1/5',,",
            "'2026 Oct',' 5, Mon','','Run:','+',,,,,",
            "'...',,,,,,,,,");
    }

    [Theory]
    [InlineData(20200101, Today, Today)]
    [InlineData(Today, 20200101, Today)]
    [InlineData(Today, Today, 20200101)]
    public void A_history_from_before_the_installation_is_exported_whole(int tracked, int archived, int marked)
    {
        // As after settings that were lost: the installation is today.
        Start();
        // Each case puts 1 January 2020 in one source alone, an active flow, an archived flow or a
        // mark, so that none can be missed when the first day is sought.
        Group.Flows = [new() { Name = "Run", Type = FlowType.Done, GoalData = { [tracked] = 1 } }];
        Group.ArchivedFlows = [new() { Name = "Swim", Type = FlowType.Done, GoalData = { [archived] = 1 } }];
        AppData.PaletteDays[marked] = 0;

        CsvBuilder.GenerateNewCsv();
        // Element 0 is the header, so element 1 is the first day's row.
        Assert.StartsWith("\"2020 Jan\",\" 1, Wed\"", File.ReadLines(CsvBuilder.FilePath).ElementAt(1));
    }

    // The names of months and week days are the language's; a marker's is the user's, and a day marked with a blank one is left
    // out like an unmarked day.
    [Theory]
    [InlineData(Language.German, "'2026 Okt',' 4, So'", "anzahl")]
    [InlineData(Language.Chinese, "'2026 十月',' 4, 周日'", "计数")]
    public void Days_are_named_in_the_language_of_the_app_and_markers_by_their_user(Language language, string day, string type)
    {
        Start();
        LocalizationManager.CurrentLanguage =
            LocalizationManager.Languages.Single(entry => entry.Language == language).DisplayName;
        // The same day as the only entry, so no folded row comes before it. The 5th is marked with
        // the blank marker 3 and disappears into the folded row after it.
        AppCurrentSettings.AppInstalledDate = 20261004;
        (AppData.ColorMarkers[3], AppData.ColorMarkers[4]) = ("", "So \"so\"");
        (AppData.PaletteDays[20261004], AppData.PaletteDays[20261005]) = (4, 3);
        Group.Flows = [new() { Name = "Run", Type = FlowType.Count, GoalData = { [20261004] = 12 } }];
        Group.ArchivedFlows = [];

        AssertTable($"{day},'So ''so''','Run:','12+',,'Run / ({type})',' 12/10',,", "'...',,,,,,,,,");
    }

    [Fact]
    public void The_table_is_written_as_it_stood_while_the_run_goes_on_saves_and_quits()
    {
        Start();
        CsvBuilder.GenerateNewCsv();
        // Kept for comparison, and the file is deleted so that the one found at the end can only
        // come from the background run.
        byte[] asked = File.ReadAllBytes(CsvBuilder.FilePath);
        File.Delete(CsvBuilder.FilePath);

        // The save goes through the folder's one temporary file, which the table holds until it is whole.
        string? told = null;
        using (var slow = new SlowFlushElsewhere())
        {
            CsvBuilder.GenerateNewCsvInBackground(written => told = written());
            Assert.True(slow.Reached());
            (Group.Flows[0].Name, Group.Flows[0].GoalData[Today]) = ("Changed", 3);
            AppData.SaveDataFileNow();
            // The save has gone through while the table is still unfinished, so neither waited for
            // the other to end.
            Assert.Null(told);
            Assert.True(Stage.Current.Quit());
        }

        Assert.Equal(CsvBuilder.FilePath, told);
        // Equal to the table made before the rename, so the background run worked on the data as
        // it was when asked, while the data file has the new name.
        Assert.Equal(asked, File.ReadAllBytes(CsvBuilder.FilePath));
        Assert.Equal("Changed", AppDataSerialization.LoadDataFromFile(DataFile)!.FlowGroups[0].Flows[0].Name);
    }

    /// <summary>The rows are written with ' for a quotation mark.</summary>
    private void AssertTable(params string[] rows)
    {
        // Spelled out instead of taken from CsvBuilder, so that the place of the file is checked
        // too.
        string path = Path.Combine(Machine.Folders.PersistentData, "Data", "Brivant.csv");
        string? told = null;
        CsvBuilder.GenerateNewCsvInBackground(written => told = written());
        // Quit has to see the background run through to its callback, as told is read straight
        // after it.
        Assert.True(Stage.Current.Quit());
        Assert.Equal(path, told);
        Assert.Equal($"{Header}\n{string.Join('\n', rows)}\n".Replace('\'', '"'), File.ReadAllText(path));
    }
}
