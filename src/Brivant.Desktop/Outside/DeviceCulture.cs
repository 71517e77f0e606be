using System.Globalization;
using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>
/// The program formats as the invariant culture does, but for the user's decimal separator. On Linux it runs without ICU and
/// asks the C library for it; elsewhere the system's culture knows it.
/// </summary>
internal static partial class DeviceCulture
{
    private const int NumericCategory = 2; // LC_NUMERIC_MASK
    private const int DecimalSeparator = 0x10000; // RADIXCHAR

    /// <summary>Gives the current culture the user's decimal separator.</summary>
    public static void Adopt()
    {
        if (UsersSeparator() is not { Length: > 0 } separator)
            return;

        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = separator;
        CultureInfo.CurrentCulture = culture;
    }

    private static string? UsersSeparator()
    {
        if (!OperatingSystem.IsLinux())
            return CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;

        nint locale = NewLocale(NumericCategory, name: "", basis: 0);
        if (locale == 0)
            return null;

        string? separator = Marshal.PtrToStringUTF8(LocaleItem(DecimalSeparator, locale));
        FreeLocale(locale);
        return separator;
    }

    [LibraryImport("libc", EntryPoint = "newlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewLocale(int categories, string name, nint basis);

    [LibraryImport("libc", EntryPoint = "nl_langinfo_l")]
    private static partial nint LocaleItem(int item, nint locale);

    [LibraryImport("libc", EntryPoint = "freelocale")]
    private static partial void FreeLocale(nint locale);
}
