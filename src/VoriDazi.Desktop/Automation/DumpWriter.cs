/*
 * Collects the engine's state and the game's own reports into indented UTF-8 JSON, and can save
 * the result to a file. Build does the collecting: engine values are read directly, while most
 * game values come from optional delegates on the report object, called anew for each snapshot.
 * The script runner saves a dump through Write, but parses Build's bytes in memory to test its
 * conditions. Scripts address members by the names written here, so renaming one changes what
 * their paths reach.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using VoriDazi.Engine;
using VoriDazi.Game.App;

namespace VoriDazi.Desktop;

/// <summary>
/// Writes the debug snapshot of the running game as one JSON object with a fixed set of members,
/// in a fixed order; a member with nothing to report yet is null or empty.
/// </summary>
public static class DumpWriter
{
    /// <summary>
    /// Used only where whole report objects are serialised; the serialiser skips public fields
    /// unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions ReportJson = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        // A report's NaN or infinity is written as the string "NaN"/"Infinity" instead of failing the whole dump.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static void Write(string path, IScriptHost host)
    {
        // The snapshot is complete before the disk is touched, and the rename puts it in place
        // whole, so a reader of the path does not meet a half-written file.
        var bytes = Build(host);
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, overwrite: true);
    }

    public static byte[] Build(IScriptHost host)
    {
        var engine = host.Engine;
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must end, disposing and flushing it,
        // before the stream is copied to an array.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            var report = GameServices.Of(engine).report;
            w.WriteStartObject();
            w.WriteNumber("frame", engine.Clock.frameCount);
            w.WriteNumber("time", Math.Round(engine.Clock.time, 4));
            w.WriteNumber("unscaledTime", Math.Round(engine.Clock.unscaledTime, 4));
            w.WriteNumber("timeScale", engine.Clock.timeScale);

            w.WriteStartArray("scenes");
            foreach (var s in engine.Scenes.loadedScenes) w.WriteStringValue(s.name);
            w.WriteEndArray();
            WriteNullableString(w, "currentScene", report.currentScene?.Invoke());
            WriteNullableString(w, "gameState", report.gameState?.Invoke());

            WriteStrings(w, "popups", report.popups?.Invoke() ?? []);
            var texts = new List<string>();
            FrameRenderer.CollectVisibleTexts(engine, texts);
            WriteStrings(w, "texts", texts);
            // These are the object names that the script's tap-name compares with, taken from the
            // same hit targets.
            WriteStrings(w, "buttons", engine.Ui.EnumerateHitTargets().Select(t => t.Item1.name));
            WriteStrings(w, "notices", report.notices);

            var coins = report.coins?.Invoke();
            // Null keeps "no report" apart from a balance of zero: the condition "coins = 0" does
            // not hold on null.
            if (coins is { } c) w.WriteNumber("coins", c); else w.WriteNull("coins");
            WriteObject(w, "pet", report.pet?.Invoke());
            WriteObject(w, "run", report.run?.Invoke());

            w.WriteStartArray("sounds");
            foreach (var sound in engine.Audio.StartedSounds)
            {
                w.WriteStartObject();
                w.WriteString("name", sound.Name);
                w.WriteNumber("volume", Math.Round(sound.Volume, 4));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            WriteObject(w, "music", report.music?.Invoke());
            WriteObject(w, "ads", report.ads?.Invoke());

            w.WriteStartArray("analytics");
            // Each event is serialised by its runtime type, so the members of its concrete class
            // are written.
            foreach (var e in report.analytics?.Invoke() ?? []) JsonSerializer.Serialize(w, e, e.GetType(), ReportJson);
            w.WriteEndArray();

            // The script's clear-frame-times empties this same collection, so a script can limit
            // the figures to the stretch it wants to measure.
            var (count, p50, p95, p99, max) = host.FrameTimes.Summary();
            w.WriteStartObject("frameTimes");
            w.WriteNumber("count", count);
            w.WriteNumber("p50Ms", Math.Round(p50, 3));
            w.WriteNumber("p95Ms", Math.Round(p95, 3));
            w.WriteNumber("p99Ms", Math.Round(p99, 3));
            w.WriteNumber("maxMs", Math.Round(max, 3));
            w.WriteEndObject();

            w.WriteStartObject("prefs");
            // Keys are written whole, dots included, as flat members of prefs; DumpCondition tries
            // the longest joined run of path segments first in order to find them.
            foreach (var (key, value) in engine.Prefs.Snapshot())
            {
                switch (value)
                {
                    case int i: w.WriteNumber(key, i); break;
                    // JSON has no NaN or infinity; the store keeps none, a dump must stay valid all the same.
                    case float f when !float.IsFinite(f): w.WriteNull(key); break;
                    case float f: w.WriteNumber(key, f); break;
                    // Anything but an int or float becomes a JSON string, so a stored text "5" is
                    // compared by conditions as text: "5.0" does not equal it.
                    default: w.WriteString(key, value.ToString()); break;
                }
            }
            w.WriteEndObject();
            WriteObject(w, "ranking", report.ranking?.Invoke());
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void WriteNullableString(Utf8JsonWriter w, string name, string? value)
    {
        if (value is null) w.WriteNull(name); else w.WriteString(name, value);
    }

    private static void WriteStrings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }

    private static void WriteObject(Utf8JsonWriter w, string name, object? value)
    {
        // The name goes out first because both branches write only a value; a missing report thus
        // still leaves its member in the dump, as null.
        w.WritePropertyName(name);
        if (value is null) w.WriteNullValue();
        else JsonSerializer.Serialize(w, value, value.GetType(), ReportJson);
    }
}
