namespace Stovetide.Game;

/// <summary>The kinds of boost; the values double as indices of the boost shop's rows.</summary>
public enum KindBoost
{
    BoostTimer = 0,
    BoostCustomer = 1,
    /// <summary>No burning.</summary>
    Boost1 = 2,
    /// <summary>Double coin.</summary>
    Boost2 = 3,
    /// <summary>Fast cook.</summary>
    Boost3 = 4,
    /// <summary>The store product that raises the hearts to 5.</summary>
    BoostHeart = 5,
}
