namespace Vantor.Game.Data;

/// <summary>Maps a car's power onto its rev power, so that neither the weakest nor the strongest car is hard to rev.</summary>
public sealed class PowerCompressionVals
{
    public int start;
    public int end;
    public int target;
    public FInt factor;

    public PowerCompressionVals()
    {
    }

    public PowerCompressionVals(int start, int end, int target)
    {
        (this.start, this.end, this.target) = (start, end, target);
        Refresh();
    }

    public void Refresh() => factor = (FInt)(target - start) / (end - start);

    public int GetCompressedValue(int inputVal) => (int)((MathFInt.Clamp(inputVal, start, end) - start) * factor + start);
}
