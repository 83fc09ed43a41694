/*
 * Answers each start with Initialized inside the Initialize call itself and counts the starts, so
 * tests can check how often it ran.
 */
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation.Sample;

/// <summary>A bridge whose start answers at once.</summary>
public sealed class SampleBridge : SDKBridge<SampleBridge>
{
    public int Starts { get; private set; }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        Starts++;
        setResult(InitializationResult.Initialized);
    }
}
