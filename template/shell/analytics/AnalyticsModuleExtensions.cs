namespace TalloTemplateNamespace;

/// <summary>Parameter arrays into event dictionaries, and parameters appended to arrays.</summary>
public static class AnalyticsModuleExtensions
{
    /// <summary>Clears the dictionary and adds the parameters in order (a later one of the same name wins).</summary>
    public static IDictionary<string, object?> FillDictionary(this AnalyticsModule.Parameter[] parameters, IDictionary<string, object?> dictionary)
    {
        dictionary.Clear();
        AddAll(parameters, dictionary);
        return dictionary;
    }

    /// <summary>As <see cref="FillDictionary(AnalyticsModule.Parameter[], IDictionary{string, object?})"/>, the additional parameter first, so an array entry of its name wins.</summary>
    public static IDictionary<string, object?> FillDictionary(this AnalyticsModule.Parameter[] parameters, IDictionary<string, object?> dictionary, AnalyticsModule.Parameter additionalParameter)
    {
        dictionary.Clear();
        additionalParameter.AddToDictionary(dictionary);
        AddAll(parameters, dictionary);
        return dictionary;
    }

    public static IDictionary<string, object?> FillDictionary(this AnalyticsModule.Parameter[] parameters, IDictionary<string, object?> dictionary, AnalyticsModule.Parameter additionalParameter1, AnalyticsModule.Parameter additionalParameter2)
    {
        dictionary.Clear();
        additionalParameter1.AddToDictionary(dictionary);
        additionalParameter2.AddToDictionary(dictionary);
        AddAll(parameters, dictionary);
        return dictionary;
    }

    /// <summary>A new array: the given entries, then <paramref name="parameter"/>; the given array is left as it is.</summary>
    public static AnalyticsModule.Parameter[] CombineWith(this AnalyticsModule.Parameter[]? parameters, AnalyticsModule.Parameter parameter)
    {
        var length = parameters?.Length ?? 0;
        var combined = new AnalyticsModule.Parameter[length + 1];
        parameters?.CopyTo(combined, 0);
        combined[length] = parameter;
        return combined;
    }

    public static AnalyticsModule.Parameter[] CombineWith(this AnalyticsModule.Parameter[]? parameters, AnalyticsModule.Parameter parameter1, AnalyticsModule.Parameter parameter2)
    {
        var length = parameters?.Length ?? 0;
        var combined = new AnalyticsModule.Parameter[length + 2];
        parameters?.CopyTo(combined, 0);
        combined[length] = parameter1;
        combined[length + 1] = parameter2;
        return combined;
    }

    private static void AddAll(AnalyticsModule.Parameter[] parameters, IDictionary<string, object?> dictionary)
    {
        foreach (var parameter in parameters)
        {
            parameter.AddToDictionary(dictionary);
        }
    }
}
