using Brivant.Data;

namespace Brivant.Kit;

public static class SceneDataTransfer
{
    /// <summary>The day on which this run started.</summary>
    public static VellDay CurrentData
    {
        get => Stage.Shared<State>().Day;
        set => Stage.Shared<State>().Day = value;
    }

    private sealed class State
    {
        public VellDay Day { get; set; }
    }
}
