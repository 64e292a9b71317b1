/*
 * Holds one event parameter as a name, a kind and three value slots, of which the kind picks the
 * one that counts. The public constructors set both through the private one, and reading or
 * printing switches on the kind.
 */
using System.Globalization;

namespace VoriDazi.Game.Platform;

/// <summary>One name/value pair of an analytics event: a 64-bit integer, a floating-point number or a text.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>
    /// Unused slots get fixed fillers, so record equality turns on name, kind and the used value:
    /// long 1 and double 1 differ.
    /// </summary>
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, long longValue, double doubleValue, string? stringValue)
    {
        this.name = name;
        this.kind = kind;
        this.longValue = longValue;
        this.doubleValue = doubleValue;
        this.stringValue = stringValue;
    }

    public string name { get; }
    public AnalyticsParameterKind kind { get; }
    public long longValue { get; }
    public double doubleValue { get; }
    public string? stringValue { get; }

    /// <summary>
    /// An int argument also lands here, since C# prefers int to long over int to double.
    /// </summary>
    public AnalyticsParameter(string name, long value) : this(name, AnalyticsParameterKind.Long, value, 0, null) { }

    public AnalyticsParameter(string name, double value) : this(name, AnalyticsParameterKind.Double, 0, value, null) { }

    public AnalyticsParameter(string name, string value) : this(name, AnalyticsParameterKind.String, 0, 0, value ?? "") { }

    /// <summary>The value as a boxed long, double or string.</summary>
    public object value => kind switch
    {
        AnalyticsParameterKind.Long => longValue,
        AnalyticsParameterKind.Double => doubleValue,
        _ => stringValue ?? "",
    };

    /// <summary>
    /// Invariant culture keeps 0.5 as "0.5" where the system writes a decimal comma.
    /// </summary>
    public override string ToString() => kind switch
    {
        AnalyticsParameterKind.Long => $"{name}={longValue.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsParameterKind.Double => $"{name}={doubleValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{name}=\"{stringValue}\"",
    };
}
