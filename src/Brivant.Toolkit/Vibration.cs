/*
 * Passes a vibration to the device only while the stored setting is 1, which a missing setting
 * counts as.
 */
namespace Brivant.Toolkit;

public static class Vibration
{
    private const string SettingKey = "Vibrate";

    public static void Vibrate(int milliseconds)
    {
        if (Platform.Current.Settings.GetInt(SettingKey, fallback: 1) == 1)
            Platform.Current.Device.Vibrate(milliseconds);
    }
}
