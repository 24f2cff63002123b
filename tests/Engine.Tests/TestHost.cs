using Escape.Engine.Hosting;
using Escape.Engine.Storage;
using Escape.Testing;

namespace Escape.Engine.Tests;

/// <summary>A headless host with a memory store, silent audio and a log captured in memory.</summary>
public sealed class TestHost(CodeSceneSource? scenes = null, MemoryPreferenceStore? store = null) : HeadlessHost(scenes, store);
