// The shared host, the stand-in rules and the verifier serve every test.
global using Tavolin.Tests.Support;
