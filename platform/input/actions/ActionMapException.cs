namespace Platform.Input;

/// <summary>Why a JSON action map was refused; the message names the file and the place.</summary>
internal sealed class ActionMapException(string message) : Exception(message);
