namespace Hotelier.Game.Data.Income;

/// <summary>
/// One object that earns while its hotel is closed, with the money per second of each part
/// of it (the desk has one part per room; everything else has one).
/// </summary>
internal sealed class IncomeEarner(string id)
{
    public string Id { get; } = id;

    public List<float> Rates { get; } = [];

    public double RatePerSecond => Rates.Sum(rate => (double)rate);

    /// <summary>Whole money earned in the time, each part rounded on its own (halves to even).</summary>
    public double Earned(double seconds) => Rates.Sum(rate => Math.Round(seconds * rate, MidpointRounding.ToEven));
}
