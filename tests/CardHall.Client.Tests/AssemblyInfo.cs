// Client tests share the client's static state (login state, connection peers, service hooks).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
