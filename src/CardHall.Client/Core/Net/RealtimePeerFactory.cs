using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;

namespace CardHall.Client.Core.Net;

/// <summary>Makes the realtime peer under a connection's <see cref="Peer"/>, reporting to <paramref name="listener"/>.</summary>
public delegate IRealtimePeer RealtimePeerFactory(IPeerListener listener, IClock clock, RealtimePeerOptions options);
