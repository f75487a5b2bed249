/*
 * Reads one locale's folders under Content and writes a JSON document and a zip to Destination.
 * Execute first fills texts and resources with finished JSON records, from the localization lines
 * and then from the voice presets. Mistakes in the sources are logged instead of thrown, so one
 * run can report several of them, and neither file is written once an error has been logged. The
 * pack is built last, straight from the voice folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.Build.Utilities;

/// <summary>
/// Merges one locale's texts and narration presets into its document, and zips its voice clips into its pack.
/// MSBuild compiles this file by itself, against .NET Standard, which has no JSON writer.
/// </summary>
public sealed class BuildLanguage : Task
{
    // In the order of the game's resource types.
    private static readonly string[] ResourceKinds = { "sprite", "clip", "document" };
    /// <summary>
    /// A kind counts only if a key follows it: "sprite hero = ui/hero" is a sprite named hero, but
    /// "sprite = x" is a text whose key is "sprite". The value starts after the first equals sign
    /// and may hold more of them.
    /// </summary>
    private static readonly Regex Line = new Regex(@"^(?:(?<kind>sprite|clip|document) +)?(?<key>[^\s=]+) *= *(?<value>.*)$");

    /// <summary>
    /// Each value is a whole JSON record, not the bare text. Texts and resources are kept apart, so
    /// the same key may stand once in each.
    /// </summary>
    private readonly Dictionary<string, string> texts = new Dictionary<string, string>();
    private readonly Dictionary<string, string> resources = new Dictionary<string, string>();

    public string Locale { get; set; }

    public int LanguageID { get; set; }

    public int CountryID { get; set; }

    public string Content { get; set; }

    public string Destination { get; set; }

    public override bool Execute()
    {
        foreach (var file in Sources("localization", "*.txt"))
            ReadTexts(file);
        foreach (var file in Sources("voice", "*.json"))
            AddResource("document", Path.GetFileNameWithoutExtension(file), Path.ChangeExtension(Relative(file), null), file, 1);
        if (Log.HasLoggedErrors)
            return false;

        File.WriteAllText(Path.Combine(Destination, Locale + "-localization.json"),
            $"{{\n  \"languageID\": {LanguageID},\n  \"countryID\": {CountryID},\n" +
            $"  \"translations\": {List(texts.Values)},\n  \"resources\": {List(resources.Values)}\n}}\n");
        WritePack();
        return true;
    }

    private void ReadTexts(string file)
    {
        var number = 0;
        foreach (var line in File.ReadLines(file).Select(text => text.Trim()))
        {
            // Counted before blank lines and # comments are skipped, so that errors point at the
            // true line of the file.
            number++;
            if (line.Length == 0 || line[0] == '#')
                continue;

            var match = Line.Match(line);
            // A failed match gives empty groups, so reading them before the check does no harm. A
            // backslash followed by n becomes a real line break here, which Quote then escapes for
            // JSON.
            string key = match.Groups["key"].Value, value = match.Groups["value"].Value.Replace("\\n", "\n");
            if (!match.Success)
                Complain(file, number, "Expected 'key = text'.");
            else if (match.Groups["kind"].Success)
                AddResource(match.Groups["kind"].Value, key, value, file, number);
            else
                Add(texts, key, $"\"text\": {Quote(value)}", file, number);
        }
    }

    /// <summary>
    /// The type is the position in ResourceKinds: sprite 0, clip 1, document 2.
    /// </summary>
    private void AddResource(string kind, string key, string path, string file, int line) =>
        Add(resources, key, $"\"filePath\": {Quote(path)}, \"type\": {Array.IndexOf(ResourceKinds, kind)}", file, line);

    /// <summary>
    /// The fields must already be valid JSON; only the key is quoted here. A duplicate replaces the
    /// earlier record, but its error keeps Execute from writing anything.
    /// </summary>
    private void Add(Dictionary<string, string> records, string key, string fields, string file, int line)
    {
        if (records.ContainsKey(key))
            Complain(file, line, $"{Locale} already has the key '{key}'.");
        records[key] = $"{{ \"key\": {Quote(key)}, {fields} }}";
    }

    private void WritePack()
    {
        using (var pack = new ZipArchive(File.Create(Path.Combine(Destination, Locale + ".zip")), ZipArchiveMode.Create))
        {
            // What is said only in a film is on that film's sound track.
            var spoken = Sources("voice", "*.ogg").Where(file => !Relative(file).StartsWith($"voice/{Locale}/films/"));
            // Entry names lose the locale's prefix: voice/en/a/hello.ogg is stored as a/hello.ogg.
            // The film filter applies to the sound files only, not to the drawings.
            foreach (var file in spoken.Concat(Sources("voice", "*.svg")))
                pack.CreateEntryFromFile(file, Relative(file).Substring($"voice/{Locale}/".Length), CompressionLevel.Fastest);
        }
    }

    /// <summary>
    /// The ordinal sort makes the order independent of file system and culture. A missing folder
    /// throws, so a locale needs both a localization and a voice folder.
    /// </summary>
    private IEnumerable<string> Sources(string kind, string pattern) =>
        Directory.GetFiles(Path.Combine(Content, kind, Locale), pattern, SearchOption.AllDirectories)
            .OrderBy(file => file, StringComparer.Ordinal);

    /// <summary>
    /// Content must not end in a separator, because the one character added to its length skips the
    /// separator that Path.Combine puts in.
    /// </summary>
    private string Relative(string file) => file.Substring(Content.Length + 1).Replace('\\', '/');

    private void Complain(string file, int line, string message) => Log.LogError(null, null, null, file, line, 0, 0, 0, message);

    private static string List(IEnumerable<string> records) =>
        "[" + string.Join(",", records.Select(record => "\n    " + record)) + "\n  ]";

    private static string Quote(string text) =>
        "\"" + Regex.Replace(text, @"[""\\\x00-\x1f]", match => $"\\u{(int)match.Value[0]:x4}") + "\"";
}
