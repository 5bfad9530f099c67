namespace CardHall.LocalHall;

/// <summary>The bytes every connection of one server may hold at once for frames still arriving.</summary>
internal sealed class ByteBudget(long limit)
{
    private long _held;

    public long Limit { get; } = limit;

    public long Held => Interlocked.Read(ref _held);

    public bool TryReserve(int bytes)
    {
        while (true)
        {
            var held = Interlocked.Read(ref _held);
            if (held + bytes > Limit)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref _held, held + bytes, held) == held)
            {
                return true;
            }
        }
    }

    public void Release(int bytes) => Interlocked.Add(ref _held, -bytes);
}
