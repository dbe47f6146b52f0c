namespace Zephrin.Server;

enum TokenUse
{
    /// <summary>Goes with every call to the services.</summary>
    Access,

    /// <summary>Opens one connection to the relay. It crosses the network in the clear, so it is good for nothing else.</summary>
    Relay,
}
