using System.Globalization;
using Brivant.Data;

namespace Brivant.Tests.Data;

/// <summary>A run without scenes, on Tuesday 13 October 2026.</summary>
public abstract class DataTest : IDisposable
{
    protected const int Today = 20261013;

    protected DataTest() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>A file as the app writes it, with every member in use.</summary>
    protected static string Sound { get; } = """
        {"FlowGroups":[{"Name":"Mine","Id":1,"Order":0,"Icon":3,"Reminders":true,"DateStarted":20260101,
        "Flows":[{"Type":1,"Reminders":{"1":{"Hour":8,"Minute":30}},"Finished":false,"DateStarted":20260105,"DateFinished":0,
        "GoalData":{"20261012":1180,"20260105":7},"Id":1,"Icon":15,"Order":0,"Name":"Read","GoalInt":9,"Color":14}],
        "ArchivedFlows":[{"Type":4,"Reminders":null,"Finished":true,"DateStarted":20260201,"DateFinished":20261013,
        "GoalData":{},"Id":2,"Icon":0,"Order":1,"Name":"","GoalInt":0,"Color":2}]}],
        "MainFlowGroupId":1,"FlowIdGenerator":2,"PaletteDays":{"20260301":4},"ColorMarkers":["a","Good","c","Hard","Bad"]}
        """.ReplaceLineEndings("") + "\n";

    protected TestMachine Machine { get; } = TestMachine.WithBareStage();

    protected static string DataFile => AppDataSerialization.FilePath;

    protected static FlowGroup Group => AppData.GetCurrentGroup();

    public void Dispose()
    {
        Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static VellDay Day(int number) => FlowExtensions.IntToVellDay(number);

    /// <summary><see cref="Sound"/> with one passage replaced. Both are written with ' for a quotation mark.</summary>
    protected static string Edited(string passage, string replacement)
    {
        Assert.Contains(passage.Replace('\'', '"'), Sound);
        return Sound.Replace(passage.Replace('\'', '"'), replacement.Replace('\'', '"'));
    }

    protected static string Saved()
    {
        AppData.SaveDataFileNow();
        return File.ReadAllText(DataFile);
    }

    /// <summary>Starts a new run, on a data file with this content or on the one that is there.</summary>
    protected void Start(string? content = null)
    {
        if (content is not null)
            AtomicFile.Write(DataFile, content);
        Machine.StartBareStage();
        AppData.Initialize();
    }
}
