/*
 * Two fixed tables hold the adverts' wording, colours and identifiers, one for businesses and one
 * for games. Pictures are not listed: each record derives their file names from its Id, so an
 * entry and its picture files must be renamed together.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend.Adverts;

/// <summary>What there is to advertise: the city's businesses, and the maker's other games.</summary>
public static class AdvertCatalogue
{
    /// <summary>Raise it when the games' pictures change, and every installation fetches them again.</summary>
    public const long UpdateTime = 1_790_000_000;

    /// <summary>
    /// Each entry gives six strings and then two numbers by position, so the compiler won't notice
    /// two that are swapped. The field is readonly but its elements are not, and all callers share
    /// the one array: copy it before sorting or changing it.
    /// </summary>
    public static readonly Business[] Businesses =
    [
        new("halo-donuts", AdSources.HighStreet, "Halo Donuts", "Old Town bakery",
            "Heavenly since sunrise. Free coffee for the night shift.", "Grab a dozen", 0x6B1F3F, 0xFFC1D9),
        new("air-valdrake", AdSources.Billboards, "Air Valdrake", "Forty cities, non-stop",
            "Leave the traffic a long way below you.", "Go further", 0x123A73, 0xFFD45E),
        new("red-lantern", AdSources.Noticeboard, "Red Lantern", "Noodle bar",
            "Pulled by hand, and open as late as your shift.", "See the menu", 0x5A1A1A, 0xFFB64D),
        new("tideway", AdSources.Quayside, "Tideway Ferries", "From the harbour, hourly",
            "The one way out of town with no red lights.", "Taste the tide", 0x14425A, 0x8FE0D4),
        new("spindle-records", AdSources.Exchange, "Spindle Records", "Downtown, by the plaza",
            "The only record you will be glad to have.", "Have a listen", 0x2E1A63, 0x5EE0C8),
    ];

    /// <summary>
    /// IsOnTv is true unless an entry says otherwise, as pocket-orchard does. Package is separate
    /// from Id, and no picture name depends on it.
    /// </summary>
    public static readonly OtherGame[] Games =
    [
        new("beacon-rock", "Beacon Rock", "Keep the light burning", "com.quorvel.beaconrock", 0x172F5E),
        new("comet-courier", "Comet Courier", "Parcels at light speed", "com.quorvel.cometcourier", 0x170F3D),
        new("dune-dash", "Dune Dash", "No roads, no brakes", "com.halvanegames.dunedash", 0x6E2F17),
        new("pocket-orchard", "Pocket Orchard", "Grow something good", "com.halvanegames.pocketorchard", 0x1F5230,
            IsOnTv: false),
        new("fathom-nine", "Fathom Nine", "What lies beneath?", "com.quorvel.fathomnine", 0x0A2148),
    ];

    /// <param name="Id">Names its picture and its web site.</param>
    public sealed record Business(
        string Id, string Source, string Name, string Trade, string Slogan, string Action, uint Ground, uint Accent)
    {
        /// <summary>
        /// Computed from Id on each call: red-lantern gives red-lantern.jpg.
        /// </summary>
        public string Picture => $"{Id}.jpg";
    }

    /// <param name="Ground">The colour behind its title, as 0xRRGGBB.</param>
    public sealed record OtherGame(
        string Id, string Title, string Slogan, string Package, uint Ground, bool IsOnTv = true)
    {
        /// <summary>
        /// A game has two pictures, told apart by suffix, and they are PNG where a business has a
        /// JPEG: dune-dash gives dune-dash-square.png here and dune-dash-tall.png below.
        /// </summary>
        public string SquarePicture => $"{Id}-square.png";

        public string TallPicture => $"{Id}-tall.png";
    }
}
