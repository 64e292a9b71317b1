using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// Appends one JSON object a line to <c>analytics.jsonl</c>: the time, the event's name and its
/// typed parameters (integers as JSON integers, floating-point numbers always with a fraction or
/// an exponent, texts as strings); attribution reports carry their source. Lines go through a
/// buffer that is written out at least once a second and when the writer is disposed. Safe to call
/// from any thread.
/// </summary>
public sealed class AnalyticsLogWriter : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _lock = new();
    private readonly StreamWriter _writer;
    private readonly Timer _flushTimer;
    private bool _dirty;
    private bool _disposed;

    public AnalyticsLogWriter(string path, TimeSpan? flushInterval = null)
    {
        Path = path;
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, 4096);
        _writer = new StreamWriter(stream, new UTF8Encoding(false), 64 * 1024) { AutoFlush = false };
        var interval = flushInterval ?? TimeSpan.FromSeconds(1);
        _flushTimer = new Timer(_ => Flush(), null, interval, interval);
    }

    public string Path { get; }

    /// <summary>Lines written so far.</summary>
    public int LineCount { get; private set; }

    /// <summary>One analytics event.</summary>
    public void WriteEvent(DateTimeOffset time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = BuildLine(w =>
        {
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var p in parameters) WriteParameter(w, p);
            w.WriteEndObject();
        });
        Append(line);
    }

    /// <summary>One ad-revenue report of the attribution SDK, with its source.</summary>
    public void WriteAttribution(DateTimeOffset time, AttributionAdRevenue revenue)
    {
        var line = BuildLine(w =>
        {
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("name", "attribution_ad_revenue");
            w.WriteString("source", revenue.source);
            w.WriteStartObject("params");
            WriteDouble(w, "revenue", revenue.revenue);
            w.WriteString("currency", revenue.currency);
            if (revenue.adNetwork is not null) w.WriteString("ad_network", revenue.adNetwork);
            if (revenue.adUnit is not null) w.WriteString("ad_unit", revenue.adUnit);
            if (revenue.placement is not null) w.WriteString("placement", revenue.placement);
            w.WriteEndObject();
        });
        Append(line);
    }

    private static string BuildLine(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream(256);
        using (var w = new Utf8JsonWriter(stream, LineOptions))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    private static void WriteParameter(Utf8JsonWriter w, AnalyticsParameter p)
    {
        switch (p.kind)
        {
            case AnalyticsParameterKind.Long:
                w.WriteNumber(p.name, p.longValue);
                break;
            case AnalyticsParameterKind.Double:
                WriteDouble(w, p.name, p.doubleValue);
                break;
            default:
                w.WriteString(p.name, p.stringValue ?? "");
                break;
        }
    }

    /// <summary>A floating-point number that reads back as one (1 is written 1.0); a non-finite one as null.</summary>
    private static void WriteDouble(Utf8JsonWriter w, string name, double value)
    {
        if (!double.IsFinite(value))
        {
            w.WriteNull(name);
            return;
        }
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!text.Contains('.') && !text.Contains('E')) text += ".0";
        w.WritePropertyName(name);
        w.WriteRawValue(text, skipInputValidation: true);
    }

    private void Append(string line)
    {
        lock (_lock)
        {
            if (_disposed) return;
            _writer.Write(line);
            _writer.Write('\n');
            LineCount++;
            _dirty = true;
        }
    }

    /// <summary>Writes the buffered lines out to the file.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            if (_disposed || !_dirty) return;
            try
            {
                _writer.Flush();
                _dirty = false;
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the lines stay buffered for the next try.
            }
        }
    }

    public void Dispose()
    {
        _flushTimer.Dispose();
        lock (_lock)
        {
            if (_disposed) return;
            try
            {
                _writer.Flush();
            }
            catch (IOException)
            {
            }
            _disposed = true;
            _writer.Dispose();
        }
    }
}
