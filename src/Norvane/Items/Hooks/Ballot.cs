namespace Norvane.Items;

/// <summary>How the answers of several hook lists add up. An empty list answers null and so abstains.</summary>
public static class Ballot
{
    /// <summary>Somebody says yes and nobody says no.</summary>
    public static bool Carried(params ReadOnlySpan<bool?> answers)
    {
        bool isSupported = false;
        foreach (var answer in answers)
            isSupported |= answer == true;
        return isSupported && Unopposed(answers);
    }

    /// <summary>Nobody says no.</summary>
    public static bool Unopposed(params ReadOnlySpan<bool?> answers)
    {
        foreach (var answer in answers)
            if (answer == false)
                return false;
        return true;
    }
}
