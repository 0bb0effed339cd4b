using System.Globalization;
using System.Runtime.CompilerServices;

namespace Marivel.Tests;

internal static class TestCulture
{
    // Number texts follow the player's culture; the tests read them as en-US.
    [ModuleInitializer]
    internal static void PinEnUs()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
