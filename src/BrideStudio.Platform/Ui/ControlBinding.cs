using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// One operation a control calls: the behaviour it belongs to, its name, its integer argument if it
/// takes one, and the call itself. Automation finds controls by <see cref="Operation"/> and
/// <see cref="Argument"/>.
/// </summary>
public sealed record ControlBinding(Behaviour? Target, string Operation, int? Argument, Action Invoke);
