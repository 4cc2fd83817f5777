/*
 * Carries one event field as a name and a value of one of three types, each held in its own field
 * so that a number is boxed only when it is written out. The constructor overload picks the type
 * tag, and AddToDictionary follows that tag to choose the field it writes.
 */
namespace TalloTemplateNamespace;

public partial class AnalyticsModule
{
    /// <summary>A named value sent with an event: a text, a double or an int.</summary>
    public readonly struct Parameter
    {
        private readonly string name;
        /// <summary>
        /// Tells which value field counts; the other two hold null or 0.
        /// </summary>
        private readonly ValueType valueType;
        private readonly string? valueString;
        private readonly double valueDouble;
        private readonly int valueInt;

        public Parameter(string name, string value)
        {
            this.name = name;
            valueType = ValueType.String;
            valueString = value;
            valueDouble = 0;
            valueInt = 0;
        }

        public Parameter(string name, double value)
        {
            this.name = name;
            valueType = ValueType.Double;
            valueString = null;
            valueDouble = value;
            valueInt = 0;
        }

        public Parameter(string name, int value)
        {
            this.name = name;
            valueType = ValueType.Integer;
            valueString = null;
            valueDouble = 0;
            valueInt = value;
        }

        public enum ValueType
        {
            String = 0,
            Double = 1,
            Integer = 2,
        }

        public string Name => name;

        /// <summary>Sets the entry under the parameter's name; a parameter without a name is skipped.</summary>
        internal void AddToDictionary(IDictionary<string, object?> eventParams)
        {
            // A default Parameter, such as an unfilled array element, has a null name, and a
            // Dictionary throws on a null key.
            if (string.IsNullOrEmpty(name))
            {
                return;
            }

            switch (valueType)
            {
                case ValueType.String:
                    // The indexer overwrites, so of two parameters with one name the later stays.
                    eventParams[name] = valueString;
                    break;
                case ValueType.Double:
                    eventParams[name] = valueDouble;
                    break;
                case ValueType.Integer:
                    eventParams[name] = valueInt;
                    break;
            }
        }
    }
}
