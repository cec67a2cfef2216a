using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Shoal.Desktop.Tests")]
