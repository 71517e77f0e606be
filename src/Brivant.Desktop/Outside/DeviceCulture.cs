using System.Globalization;
using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>On Linux the program runs without ICU, and takes what it needs of a culture from the C library.</summary>
internal static partial class DeviceCulture
{
    private const int NumericCategory = 2; // LC_NUMERIC_MASK
    private const int DecimalSeparator = 0x10000; // RADIXCHAR

    /// <summary>Gives the current culture the user's decimal separator.</summary>
    public static void Adopt()
    {
        nint locale = OperatingSystem.IsLinux() ? NewLocale(NumericCategory, name: "", basis: 0) : 0;
        if (locale == 0)
            return;

        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        if (Marshal.PtrToStringUTF8(LocaleItem(DecimalSeparator, locale)) is { Length: > 0 } separator)
            culture.NumberFormat.NumberDecimalSeparator = separator;
        FreeLocale(locale);
        CultureInfo.CurrentCulture = culture;
    }

    [LibraryImport("libc", EntryPoint = "newlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewLocale(int categories, string name, nint basis);

    [LibraryImport("libc", EntryPoint = "nl_langinfo_l")]
    private static partial nint LocaleItem(int item, nint locale);

    [LibraryImport("libc", EntryPoint = "freelocale")]
    private static partial void FreeLocale(nint locale);
}
