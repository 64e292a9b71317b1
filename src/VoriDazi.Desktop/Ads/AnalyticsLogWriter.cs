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
/// buffer that is written out at least once a second and when the writer is disposed, always as
/// whole lines in one write, so a killed process leaves at most the buffered lines unwritten and
/// never half a line. A file that does end in a torn line (a power cut mid-write) has it cut off
/// when the writer opens it, so the next event starts a line of its own. Safe to call from any thread.
/// </summary>
public sealed class AnalyticsLogWriter : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _lock = new();
    private readonly FileStream _file;
    private readonly MemoryStream _pending = new(64 * 1024);
    private readonly Timer _flushTimer;
    private bool _disposed;

    /// <summary>Opens (or creates) the log; a file that cannot be written throws <see cref="Persistence.DataFolderException"/>.</summary>
    public AnalyticsLogWriter(string path, TimeSpan? flushInterval = null)
    {
        Path = path;
        try
        {
            // Unbuffered: each flush is one write of whole lines.
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            TornBytesCut = CutTornLine(_file);
            _file.Seek(0, SeekOrigin.End);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";
            throw new Persistence.DataFolderException(folder, $"The analytics log {path} cannot be written: {e.Message}", e);
        }
        var interval = flushInterval ?? TimeSpan.FromSeconds(1);
        _flushTimer = new Timer(_ => Flush(), null, interval, interval);
    }

    public string Path { get; }

    /// <summary>Lines written so far.</summary>
    public int LineCount { get; private set; }

    /// <summary>How many bytes of a torn last line were cut off when the file was opened (0: it ended cleanly).</summary>
    public long TornBytesCut { get; }

    /// <summary>Cuts the file back to just after its last line end; returns the bytes removed.</summary>
    private static long CutTornLine(FileStream file)
    {
        var length = file.Length;
        if (length == 0) return 0;
        var chunk = new byte[4096];
        var end = length;
        while (end > 0)
        {
            var start = Math.Max(0, end - chunk.Length);
            var count = (int)(end - start);
            file.Seek(start, SeekOrigin.Begin);
            file.ReadExactly(chunk, 0, count);
            var newline = Array.LastIndexOf(chunk, (byte)'\n', count - 1, count);
            if (newline >= 0)
            {
                var keep = start + newline + 1;
                if (keep < length) file.SetLength(keep);
                return length - keep;
            }
            end = start;
        }
        file.SetLength(0);
        return length;
    }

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
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_lock)
        {
            if (_disposed) return;
            _pending.Write(bytes);
            LineCount++;
        }
    }

    /// <summary>Writes the buffered lines out to the file.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            if (_disposed) return;
            WritePending();
        }
    }

    private void WritePending()
    {
        if (_pending.Length == 0) return;
        var before = _file.Position;
        try
        {
            _file.Write(_pending.GetBuffer(), 0, (int)_pending.Length);
            _pending.SetLength(0);
        }
        catch (IOException)
        {
            // A full disk must not stop the game: take back what part of the write landed, so no
            // half line stays, and keep the lines buffered for the next try.
            try
            {
                _file.SetLength(before);
                _file.Position = before;
            }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        _flushTimer.Dispose();
        lock (_lock)
        {
            if (_disposed) return;
            WritePending();
            _disposed = true;
            _file.Dispose();
        }
    }
}
