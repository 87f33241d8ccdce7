// The shared host, the stand-in rules and the verifier serve every test; the host's own files sit
// one folder up, free of the test framework, because the benches compile them too.
global using Tavolin.Tests.Support;
