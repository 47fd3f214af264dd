using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.BuildHelpers;

/// <summary>The place for compile symbols that build tools manage. It holds nothing at run time.</summary>
[SingletonAsset("ScriptingSymbolManaged")]
public sealed class ScriptingSymbolManaged : SingletonAsset<ScriptingSymbolManaged>;
