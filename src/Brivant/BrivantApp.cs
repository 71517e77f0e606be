using Brivant.Assets;
using Brivant.Kit;
using Brivant.Navigation;
using Brivant.Toolkit;

namespace Brivant;

public static class BrivantApp
{
    public const string Name = AppIdentity.Name;

    /// <summary>Starts a run of the app on this thread, in its first scene.</summary>
    public static Stage Start(Platform platform)
    {
        var stage = new Stage(platform, AppFontCustomization.Fonts);
        Stage.Shared<SpokenSymbols>().WordFor = Spoken.WordFor;
        LocalizationManager.Initialize();
        AppTheming.UpdateOtherElements();
        stage.Load(Launch.FirstScene());
        return stage;
    }
}
