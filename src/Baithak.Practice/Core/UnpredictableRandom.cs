using System.Security.Cryptography;

namespace Baithak.Practice.Core;

/// <summary>A <see cref="Random"/> fed by the system's cryptographic source, so that no run of deals gives away the next.</summary>
internal sealed class UnpredictableRandom : Random
{
    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample() => (BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8)) >> 11) / (double)(1UL << 53);
}
