/*
 * Packs each bundle, writes it to the output and notes its checksums in a row, then writes the
 * rows as JSON lists grouped by CatalogueOf. ToLookup takes in every row before the first list is
 * written.
 */
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillmere.ContentBuilder;

/// <summary>Writes the bundles, and the four lists from which the app learns their versions.</summary>
internal static class Catalogues
{
    const string Folder = "asset/Android/";
    const string App = "check_json.txt";
    const string Titles = "titles_json.txt";
    const string Loading = "loading_json.txt";
    const string MiniGame = "mg01_json.txt";
    const int HashBytes = 16;

    public static void Write(IEnumerable<Bundle> bundles, OutputFolder output)
    {
        var rows = Work.Map(bundles.OrderBy(bundle => bundle.Name, StringComparer.Ordinal), bundle =>
        {
            byte[] bytes = bundle.Pack();
            output.Write(bundle.Name == BundleFolder.BuiltIn ? "builtin.bundle" : Folder + bundle.Name, bytes);
            // These property names become the JSON fields. The hash is the first 16 bytes of the
            // SHA-256, so 32 hex digits.
            return new
            {
                name = bundle.Name,
                crc = Crc32.HashToUInt32(bytes),
                hash = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, HashBytes),
            };
        }).ToLookup(row => CatalogueOf(row.name));

        foreach (string catalogue in (string[])[App, Titles, Loading, MiniGame])
        {
            // A lookup yields an empty sequence for a missing key, so a list without bundles is
            // still written, as [].
            output.Write(Folder + catalogue, JsonSerializer.SerializeToUtf8Bytes(rows[catalogue]));
        }
    }

    /// <summary>
    /// Goes by the part before the first dot, less its end digits: "t12.x" becomes "t" and is
    /// listed in Titles. Null keeps the built-in bundle out of all four lists.
    /// </summary>
    static string? CatalogueOf(string bundle) => bundle.Split('.')[0].TrimEnd("0123456789".ToCharArray()) switch
    {
        BundleFolder.BuiltIn => null,
        "t" => Titles,
        "loading" => Loading,
        "mg" or "minigame" => MiniGame,
        _ => App,
    };
}
