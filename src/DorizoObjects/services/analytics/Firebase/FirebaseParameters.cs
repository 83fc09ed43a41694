using System.Text;
using KelvoraGames.Diagnostics;
using Platform.Sdk.AppAnalytics;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// One event's parameters for the app analytics SDK: the fixed ones first, then the caller's map converted by the
/// exact type of each value (32- and 64-bit integers, reals and texts; unsigned integers with a warning; anything
/// else dropped with an error). Each accepted parameter also becomes a line of the debug text.
/// </summary>
public sealed class FirebaseParameters(Logger logger)
{
    private readonly List<AppAnalyticsParameter> _parameters = [];
    private readonly StringBuilder _debugText = new();

    public AppAnalyticsParameter[] ToArray() => [.. _parameters];

    public string DebugText => _debugText.ToString();

    public FirebaseParameters Add(string name, long value) => Add(AppAnalyticsParameter.Of(name, value));

    public FirebaseParameters Add(string name, double value) => Add(AppAnalyticsParameter.Of(name, value));

    public FirebaseParameters Add(string name, string? value) => Add(AppAnalyticsParameter.Of(name, value));

    public FirebaseParameters AddAll(IReadOnlyDictionary<string, object>? parameters)
    {
        foreach (var (name, value) in parameters ?? new Dictionary<string, object>())
        {
            switch (value)
            {
                case int number:
                    Add(name, number);
                    break;
                case float real:
                    Add(name, (double)real);
                    break;
                case long number:
                    Add(name, number);
                    break;
                case string text:
                    Add(name, text);
                    break;
                case double real:
                    Add(name, real);
                    break;
                case ulong number:
                    logger.Warning("Parameter " + name + " is ulong. Casted to long");
                    Add(name, unchecked((long)number));
                    break;
                case uint number:
                    logger.Warning("Parameter " + name + " is uint. Casted to int");
                    Add(name, unchecked((int)number));
                    break;
                default:
                    logger.Error("Parameter " + name + " isn't int, float, long, double or string. Thus it won't be sent");
                    break;
            }
        }
        return this;
    }

    private FirebaseParameters Add(AppAnalyticsParameter parameter)
    {
        _parameters.Add(parameter);
        _debugText.Append(parameter.Name).Append(": ").Append(ParameterValueText.Of(parameter.Value)).Append('\n');
        return this;
    }
}
