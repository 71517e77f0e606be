using Brivant.Kit;

namespace Brivant.Settings;

/// <summary>The three kinds of row on the settings page.</summary>
internal sealed class SettingsRows
{
    private const float PressedScale = 1.057f;

    private readonly ChooseItemsPanel chooseItemsPanel = new();

    /// <param name="touched">Gets the row's canvas point, from which a pop-up grows.</param>
    public static void Button(Node row, Action<Vector2> touched)
    {
        _ = new MainButtonJob(row, () => touched(row.CanvasPosition), row[Part.Handler], AppSyncAnchors.SettingsMain)
        {
            SimulateWaveScale = PressedScale,
        };
        PageScroll.AddEventActions(row[Part.Handler]);
    }

    public static void Switch(Node row, Func<bool> isOn, Action<bool> store)
    {
        var switcher = new Switcher(row[SettingsTemplates.Switcher]);
        switcher.UpdateStateImmediately(isOn());
        Button(row, _ =>
        {
            store(!isOn());
            switcher.UpdateState(isOn());
        });
    }

    /// <summary>A row that opens the choice panel. Every function is asked anew when its answer is needed.</summary>
    /// <param name="shortName">The current value as the row shows it; none for a row that does not.</param>
    public void Choice<T>(
        Node row, string titleKey, Func<IReadOnlyList<T>> values, Func<T> current, Action<T> store, Func<T, string> name,
        Func<T, string>? shortName = null)
    {
        TextLocalization.Follow(ShowValue);
        Button(row, position =>
        {
            List<T> offered = [.. values()];
            chooseItemsPanel.Open(position, new(titleKey, offered.ConvertAll(name.Invoke), offered.IndexOf(current()), chosen =>
            {
                store(offered[chosen]);
                ShowValue();
            }));
        });

        void ShowValue()
        {
            if (shortName is not null)
                row[SettingsTemplates.ShortName].Label.Text = shortName(current());
        }
    }
}
