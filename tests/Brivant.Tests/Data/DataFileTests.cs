/*
 * Checks what becomes of a data file when it is read and saved again: a good one comes back
 * unchanged, some damage is put right, and anything else is logged and the file left as it was.
 * Most tests swap one passage of the text Sound with Edited, start on the result and compare it
 * with Saved, which saves first and gives the file's text. AssertRefused holds the rules for a
 * refused file, AssertSafe those for data the app can work with. Two tests draw their input from
 * CsCheck generators and run each sample on a machine of its own through OnOwnMachine.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brivant.Data;
using CsCheck;

namespace Brivant.Tests.Data;

public sealed partial class DataFileTests : DataTest
{
    /// <summary>
    /// Goes through real calendar dates, so the numbers run from 10101 to 99991231 with no
    /// impossible day among them.
    /// </summary>
    private static readonly Gen<int> Dates =
        Gen.Date[DateTime.MinValue, DateTime.MaxValue.Date].Select(date => VellDay.GetDayBySystem(date).VellDayToInt());

    /// <summary>
    /// Mixes ASCII, control characters included, with characters up to U+D7FF. The range ends just
    /// below the surrogates, since half a pair is not saved as it stands.
    /// </summary>
    private static readonly Gen<string> Names = Gen.String[Gen.OneOf(Gen.Char['\0', '~'], Gen.Char['\0', '\uD7FF']), 0, 12];

    /// <summary>
    /// Makes only flows that loading leaves as they are, or the round trip could not be exact.
    /// Entries start at 1, because zero and negative ones are dropped, and the start is never later
    /// than the first entry, because loading would move it back. The type is drawn first, as the
    /// limits of entries and goal depend on it. Reminders may be null, which is not the same as
    /// empty.
    /// </summary>
    private static readonly Gen<Flow> Flows =
        from type in Gen.Enum<FlowType>()
        from entries in Gen.Dictionary(Dates, Gen.Int[1, FlowInfoAll.Of(type).HighestLine])[0, 20]
        from goal in Gen.Int[0, FlowInfoAll.Of(type).HighestGoalLine]
        from reminders in Gen.Dictionary(Gen.Int[0, 6], Gen.Select(Gen.Int[0, 23], Gen.Int[0, 59], Time))[0, 3].Null()
        from rest in Gen.Select(Names, Dates, Dates, Gen.Bool, Gen.Byte)
        select new Flow
        {
            Type = type,
            GoalData = entries,
            GoalInt = goal,
            Reminders = reminders,
            Name = rest.Item1,
            DateStarted = entries.Keys.Append(rest.Item2).Min(),
            DateFinished = rest.Item3,
            Finished = rest.Item4,
            Order = rest.Item5,
        };

    [Fact]
    public void A_first_start_makes_sample_data_and_the_first_settings_once()
    {
        Start();
        var flow = Assert.Single(Group.Flows);
        Assert.Equal(("My year", "Read 100 pages", 100, Today), (Group.Name, flow.Name, flow.GetGoal(), flow.DateStarted));
        // The first start leaves the counter at 2 and a new id is counted up before it is handed
        // out, so 3 comes next.
        Assert.Equal((3, 4), (AppData.GenerateNewId(), AppData.GenerateNewId()));
        Assert.Equal((true, DayOfWeek.Saturday), (AppCurrentSettings.EnglishFormat, AppCurrentSettings.DayOff));
        // A repeated call must keep the objects in use, not read or make them again.
        AppData.Initialize();
        Assert.Same(flow, Group.Flows[0]);

        string saved = Saved();
        AppCurrentSettings.DayOff = DayOfWeek.Monday;
        // On a later day, a second start that took itself for the first would show in the
        // installation date, the day off and the data.
        Machine.Now = Machine.Now.AddDays(3);
        Start();
        Assert.Equal((Day(Today), DayOfWeek.Monday, saved), (AppData.AppInstalledDate, AppCurrentSettings.DayOff, Saved()));
    }

    // The sample that the start reads on another thread, so that the data file's reading finds its code compiled.
    [Fact]
    public void The_warm_up_sample_holds_every_member_of_the_format() => Assert.True(AppDataSerialization.WarmUp());

    [Fact]
    public void A_first_start_gives_each_record_and_setting_its_first_value()
    {
        Start();
        // The line breaks only serve reading here and are taken out; the file is one line that
        // ends in a line feed.
        Assert.Equal("""
            {"FlowGroups":[{"Name":"My year","Id":1,"Order":0,"Icon":1,"Reminders":true,"DateStarted":20261013,
            "Flows":[{"Type":1,"Reminders":null,"Finished":false,"DateStarted":20261013,"DateFinished":0,"GoalData":{},"Id":0,
            "Icon":0,"Order":0,"Name":"Read 100 pages","GoalInt":9,"Color":2}],"ArchivedFlows":[]}],
            "MainFlowGroupId":1,"FlowIdGenerator":2,"PaletteDays":{},"ColorMarkers":["Great","Good","Okay","Hard","Bad"]}
            """.ReplaceLineEndings("") + "\n", Saved());

        string settings = File.ReadAllText(Path.Combine(Machine.Folders.PersistentData, JsonSettingsStore.FileName));
        var first = new Dictionary<string, object>
        {
            ["DaysFromSunday"] = 0,
            ["DarkTheme"] = 0,
            ["AutoBackupOn"] = 0,
            ["EnglishFormat"] = 1,
            ["LastAutoBackup"] = "",
            ["DayOff"] = 6,
            ["AutoBackup"] = 6,
            ["TutorialCounter"] = 25,
            ["AboutCalendarCounter"] = 2,
            ["AppInstalledDate"] = Today,
        };
        // Both sides are sorted, so the order of the settings in the file does not matter, but a
        // missing or additional one fails.
        Assert.Equal(
            first.Select(setting => $"{setting.Key} {setting.Value}").Order(),
            JsonDocument.Parse(settings).RootElement.EnumerateObject().Select(member => $"{member.Name} {member.Value}").Order());
        Assert.Equal(DayOfWeek.Monday, WeekInfo.DaysOrder[0]);
    }

    [Fact]
    public void Clearing_leaves_the_sample_project_without_flows_or_markers()
    {
        Start(Sound);
        AppData.ClearData();
        Assert.Equal(("My year", 0, 0), (Group.Name, Group.Flows.Length + Group.ArchivedFlows.Length, AppData.PaletteDays.Count));
        Assert.Equal(["Great", "Good", "Okay", "Hard", "Bad"], AppData.ColorMarkers);
    }

    /// <summary>
    /// In these passages ' stands for a quotation mark. The cases cover escapes that must keep
    /// their form, characters that must stay unescaped, an empty reminder list that must not turn
    /// into null, the earliest date, and a finish date on an unfinished flow.
    /// </summary>
    [Theory]
    [InlineData("'Read'", "'Read'")]
    [InlineData("'Read'", @"'\'\\\n\u001f <é&> 读 😀'")]
    [InlineData("'Reminders':null", "'Reminders':{}")]
    [InlineData("20260105", "10101")]
    [InlineData("'DateFinished':0", "'DateFinished':20200101")]
    public void A_file_of_the_app_is_written_back_byte_for_byte(string passage, string replacement)
    {
        string content = Edited(passage, replacement);
        Start(content);
        AppData.Save();
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(DataFile));
    }

    [Fact]
    public void Half_a_character_in_a_name_does_not_stop_the_save()
    {
        Start(Sound);
        // The first half of a surrogate pair, which has no form in UTF-8. The save puts U+FFFD in
        // its place, whereas the same half written as an escape in a file makes loading refuse it.
        Group.Flows[0].Name = "😀"[..1];
        Assert.Equal(Edited("Read", "\uFFFD"), Saved());
    }

    /// <summary>
    /// Each case spoils Sound in one place, and the save must give Sound back exactly. Names in
    /// other letter case or order are accepted, nulls and missing values get their defaults,
    /// entries of zero or less are dropped, and values just past the end return to it, as 1181 does
    /// to 1180. A start after the first entry moves back to that entry, and a repeated id is given
    /// anew.
    /// </summary>
    [Theory]
    [InlineData("{'FlowGroups'", "\uFEFF {'flowgroups'")]
    [InlineData("'Hour':8,'Minute':30", "'MINUTE':30,'hour':8")]
    [InlineData("'Id':1,'Order':0,'Icon':3", "'Icon':3,'Id':1")]
    [InlineData("'GoalData':{}", "'GoalData':null")]
    [InlineData("'GoalData':{}", "'GoalData':{'20200101':0,'20200102':-4}")]
    [InlineData("'Name':''", "'Name':null")]
    [InlineData("'Good','c','Hard','Bad'", "null,'c'")]
    [InlineData("'MainFlowGroupId':1", "'MainFlowGroupId':9")]
    [InlineData("'DateStarted':20260105", "'DateStarted':0")]
    [InlineData("'DateStarted':20260105", "'DateStarted':20260601")]
    [InlineData("'Finished':true", "'Finished':false")]
    [InlineData("'DateFinished':20261013", "'DateFinished':0")]
    [InlineData("'Id':2", "'Id':1")]
    [InlineData("'Id':2", "'Id':2147483647")]
    [InlineData("'FlowIdGenerator':2", "'FlowIdGenerator':0")]
    [InlineData("'GoalInt':0", "'GoalInt':-1")]
    [InlineData(":1180", ":1181")]
    [InlineData("'Icon':15", "'Icon':255")]
    [InlineData("'Color':14", "'Color':15")]
    [InlineData("'20260301':4", "'20260301':5")]
    public void What_can_be_put_right_with_nothing_lost_is(string passage, string replacement)
    {
        Start(Edited(passage, replacement));
        Assert.Equal(Sound, Saved());
    }

    [Fact]
    public void The_current_project_stays_current_where_it_is_not_the_first()
    {
        // The added project stands first but has the id 5. The current one is found by
        // MainFlowGroupId, which is still 1, and not by its place.
        Start(Edited("{'FlowGroups':[", "{'FlowGroups':[{'Name':'Other','Id':5,'Flows':[{'Id':7,'Name':'Swim','Type':1}]},"));
        Assert.Equal(("Mine", "Read"), (Group.Name, Group.Flows[0].Name));
        Assert.Contains("\"MainFlowGroupId\":1", Saved());
    }

    [Fact]
    public void A_finished_flow_without_a_start_starts_on_the_day_it_was_finished()
    {
        // A start of 0 cannot stay, because a flow needs a real date to start on, as AssertSafe
        // demands.
        Start(Edited("'DateStarted':20260201,'DateFinished':20261013", "'DateStarted':0,'DateFinished':20260301"));
        Assert.Equal(Edited("'DateStarted':20260201,'DateFinished':20261013", "'DateStarted':20260301,'DateFinished':20260301"), Saved());
    }

    /// <summary>
    /// A blank file is treated like a first start and gets the sample flow. Valid JSON without
    /// projects is taken at its word and gives a project with no flows.
    /// </summary>
    [Theory]
    [InlineData(" \n", 1)]
    [InlineData("{}", 0)]
    [InlineData("""{"FlowGroups":[],"PaletteDays":null,"ColorMarkers":null}""", 0)]
    [InlineData("""{"FlowGroups":[{"Name":null,"Flows":null,"ArchivedFlows":null}]}""", 0)]
    public void A_file_with_nothing_in_it_still_gives_a_project(string content, int flows)
    {
        Start(content);
        Assert.Equal(flows, Group.Flows.Length);
        AssertSafe();
    }

    /// <summary>
    /// Nothing here can be mended without a guess or a loss: an unknown type, an eighth flow, the
    /// same day twice, a day that is not in the calendar such as 20260229. A misspelt member leaves
    /// an unknown name where a known one is missing, and is refused, while unknown names beside the
    /// full set are kept.
    /// </summary>
    [Theory]
    [InlineData("'Bad']}", "'Bad']")]
    [InlineData("'Icon':15", "'Icon':300")]
    [InlineData("'Id':2", "'Id':null")]
    [InlineData("'Type':4", "'Type':'Stars'")]
    [InlineData("'Type':4", "'Type':8")]
    [InlineData("'Type':4,", "")]
    [InlineData("'Flows':[", "'Flows':[null,")]
    [InlineData("'FlowGroups':[", "'FlowGroups':[null,")]
    [InlineData("'Flows':[", "'Flows':[{'Type':1},{'Type':1},{'Type':1},{'Type':1},{'Type':1},{'Type':1},{'Type':1},")]
    [InlineData("'20261012'", "'day'")]
    [InlineData("'20261012'", "'20260105'")]
    [InlineData("'20261012'", "'20260229'")]
    [InlineData("'20261012'", "'675621012'")]
    [InlineData("20260301", "20261301")]
    [InlineData("20260201", "-20260201")]
    [InlineData(":1180", ":2147483647")]
    [InlineData("'GoalInt':9", "'GoalInt':2000")]
    [InlineData("'Hour':8", "'Hour':24")]
    [InlineData("'Minute':30", "'Minute':60")]
    [InlineData("'Minute':30", "'Minute':-1")]
    [InlineData("{'1':", "{'7':")]
    [InlineData("'Read'", @"'\ud83d'")]
    [InlineData("'FlowGroups'", "'FlowGroupr'")]
    [InlineData("'ArchivedFlows'", "'ArchivedFlowz'")]
    [InlineData("'GoalData':{'2026", "'GoalDat':{'2026")]
    [InlineData("'Minute'", "'Minutes'")]
    [InlineData("'Name':'Read',", "'Nmae':'Read',")]
    public void Anything_else_is_logged_and_left_untouched(string passage, string replacement) =>
        AssertRefused(Edited(passage, replacement));

    // A newer version writes every member that this one knows, and adds its own, which are written back as they came.
    [Fact]
    public void A_newer_versions_members_are_kept_where_they_stood()
    {
        // Archived is the end of the project's last known member, behind which Theme is expected
        // after the save.
        const string Markers = "'ColorMarkers':['a','Good','c','Hard','Bad']", Archived = "'Name':'','GoalInt':0,'Color':2}]";
        // Adds an unknown member at three levels: Extra in the file, Unit in a flow and Theme in
        // the project. Theme goes in right after the name, so the save has to move it to the end.
        Start(Edited(Markers, Markers + ",'Extra':[1,{'a':null}]").Replace("\"Color\":14}", "\"Color\":14,\"Unit\":\"km\"}")
            .Replace("\"Name\":\"Mine\",", "\"Name\":\"Mine\",\"Theme\":{\"Hue\":3},"));
        Assert.Empty(Machine.TakeErrors());

        // Each record writes what this version knows first, changed or not, then what it does not know.
        Group.Flows[0].Name = "Read more";
        Assert.Equal(
            Edited(Markers, Markers + ",'Extra':[1,{'a':null}]").Replace("\"Read\",\"GoalInt\":9,\"Color\":14}", "\"Read more\",\"GoalInt\":9,\"Color\":14,\"Unit\":\"km\"}")
                .Replace(Archived.Replace('\'', '"'), Archived.Replace('\'', '"') + ",\"Theme\":{\"Hue\":3}"),
            Saved());
    }

    [Fact]
    public void A_progress_that_would_overflow_is_refused()
    {
        // The value 1180 is allowed for a single day, as Sound has it. Only the sum over 215,000
        // days is too large.
        var days = Enumerable.Range(0, 215_000).Select(days => $"'{Day(Today).AddDays(days).VellDayToInt()}':1180");
        AssertRefused(Edited("'20261012':1180", string.Join(',', days)));
    }

    [Fact]
    public void Generated_data_survives_a_restart() => Gen.Select(Flows.Array[0, 7], Flows.Array[0, 5]).Sample(
        (current, archived) => OnOwnMachine(machine =>
        {
            AppData.Initialize();
            // Removes the sample flow, which would otherwise stand among the generated ones.
            AppData.ClearData();
            // The generator leaves the ids at 0, and loading would change ids that are repeated.
            foreach (var flow in current.Concat(archived))
                flow.Id = AppData.GenerateNewId();
            Array.ForEach(current, FlowCreator.AddFlowToCurrentGroup);
            Array.ForEach(archived, FlowCreator.ArchiveFlowInCurrentGroup);
            var (before, saved) = (Group, Saved());

            // Begins a new run on the same machine, so that Initialize reads the file into new
            // objects while before keeps the old ones.
            machine.StartBareStage();
            AppData.Initialize();
            Assert.Equivalent(before, Group, strict: true);
            Assert.Equal(saved, Saved());
        }),
        iter: 50);

    [Fact]
    public void A_mutated_file_is_either_safe_or_never_overwritten()
    {
        // Limits and odd values: small numbers, the ends of byte, int and the calendar, null, and
        // the wrong kind of JSON value.
        string[] odd = ["null", "0", "-1", "3", "7", "255", "10101", "99991231", "2147483647", "-2147483648", "[]", "{}"];
        var values = Value().Matches(Sound);
        var swapped = Gen.Select(
            Gen.Int[0, values.Count - 1].Select(index => values[index]),
            Gen.Int[0, odd.Length - 1].Select(index => odd[index]),
            (old, value) => Encoding.UTF8.GetBytes(Sound.Remove(old.Index, old.Length).Insert(old.Index, value)));
        // Cuts up to three characters and puts up to two random bytes in their place. Built as
        // bytes, because the noise need not be valid UTF-8. The start is at most the length less
        // 4, so the cut cannot run past the end.
        var damaged = Gen.Select(Gen.Int[0, Sound.Length - 4], Gen.Int[0, 3], Gen.Byte.Array[0, 2], (at, cut, noise) =>
            (byte[])[.. Encoding.UTF8.GetBytes(Sound[..at]), .. noise, .. Encoding.UTF8.GetBytes(Sound[(at + cut)..])]);

        Gen.OneOf(swapped, damaged).Sample(
            content => OnOwnMachine(machine =>
            {
                AtomicFile.Write(DataFile, content);
                AppData.Initialize();
                AssertSafe();
                AppData.Save();
                // An error logged in loading or saving means that the file must still hold the
                // damaged bytes. With none logged, what was saved must load again.
                if (machine.TakeErrors().Length > 0)
                    Assert.Equal(content, File.ReadAllBytes(DataFile));
                else
                    Assert.True(AppData.LoadNewData(DataFile));
            }),
            iter: 400);
    }

    private static VellTime Time(int hour, int minute) => new(hour, minute);

    // Samples run on threads of their own, and a run belongs to its thread.
    private static void OnOwnMachine(Action<TestMachine> test)
    {
        using var machine = TestMachine.WithBareStage();
        machine.Settings.Set("AppInstalledDate", 20260101);
        test(machine);
    }

    /// <summary>
    /// What the rest of the app relies on once loading is done, whether the file was read, mended
    /// or refused: names and markers are not null, icons are in range, goals are above zero and
    /// dates are real.
    /// </summary>
    private static void AssertSafe()
    {
        Assert.NotNull(Group.Name);
        Assert.InRange(Group.Icon, 1, FlowGroup.IconCount);
        Assert.All(Enumerable.Range(0, 5), marker => Assert.NotNull(AppData.ColorMarkers[marker]));
        foreach (var flow in Group.Flows.Concat(Group.ArchivedFlows))
        {
            Assert.True(flow is { Name: not null } && flow.GetGoal() > 0 && flow.GetIntProgress() >= 0);
            Assert.True(flow.GetStartedDay().IsDate && (!flow.Finished || Day(flow.DateFinished).IsDate));
            // A new id must be above that of each flow, or it could be given out twice.
            Assert.True(AppData.GenerateNewId() > Math.Max(flow.Id, 0));
        }

        var frequency = AppData.GroupsAdditionalInfo.RecalculateFrequencyForGroup(Group);
        Assert.All(frequency.Values, share => Assert.InRange(share, 0, 100));
        // Nothing is compared here; the table only has to be formed without an exception.
        CsvBuilder.GenerateNewCsv();
    }

    /// <summary>
    /// Finds values after a colon, bracket or comma, leaving out quoted words that a colon follows,
    /// since those are member names. The second part finds eight digits anywhere, which also
    /// reaches the dates used as keys: '20261012':1180 gives both the date and 1180.
    /// </summary>
    [GeneratedRegex("""(?<=[:\[,])("\w*"(?!:)|\w+|\{\})|\d{8}""")]
    private static partial Regex Value();

    private void AssertRefused(string content)
    {
        Start(content);
        // Exactly one error, which names the file.
        Assert.Contains(DataFile, Assert.Single(Machine.TakeErrors()));
        // The app goes on with the sample project and remembers the file as unreadable. Saved
        // tries to save, so finding the content unchanged shows that the save left the file alone.
        Assert.Equal((DataFile, "My year", content), (AppData.UnreadableFilePath, Group.Name, Saved()));
    }
}
